using System.Diagnostics.CodeAnalysis;
using Kestro.NetworkAdapter.Entities;
using Newtonsoft.Json;

namespace Kestro.Auth;

/// <summary>Keeps the login across restarts, in the session file. One caller at a time.</summary>
public sealed class UserInfoHandler
{
    UserInfo? _currentUserInfo;

    public static UserInfoHandler Instance { get; } = new();

    /// <summary>Loaded on first use; empty when the file is missing or damaged. Setting it does not save.</summary>
    public UserInfo CurrentUserInfo
    {
        get
        {
            if (_currentUserInfo == null)
                FillUserInfo();
            return _currentUserInfo;
        }
        set => _currentUserInfo = value;
    }

    public string GetPath() => Path.Combine(Device.DataFolder, "Phone").Replace('\\', '/');

    public void UpdateUserInfo(UserInfo userInfo)
    {
        CurrentUserInfo = userInfo;
        SaveUserInfo();
    }

    [MemberNotNull(nameof(_currentUserInfo))]
    public void FillUserInfo() => _currentUserInfo = Load() ?? new();

    /// <summary>
    /// A save that fails forgets the session, file and all: an earlier file may hold a token that the server has
    /// since replaced, and the next login sets up a fresh one.
    /// </summary>
    public void SaveUserInfo()
    {
        try
        {
            SessionFile.Write(GetPath(), JsonConvert.SerializeObject(CurrentUserInfo));
        }
        catch (Exception e)
        {
            Log.Warning($"The session file could not be saved: {e.Message}");
            Clear();
        }
    }

    /// <summary>Forgets the session. A file that cannot be deleted stays, and is read again next time.</summary>
    public void Clear()
    {
        _currentUserInfo = null;
        try
        {
            File.Delete(GetPath());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The session file could not be deleted: {e.Message}");
        }
    }

    UserInfo? Load()
    {
        try
        {
            return File.Exists(GetPath()) ? JsonConvert.DeserializeObject<UserInfo>(SessionFile.Read(GetPath())) : null;
        }
        catch (Exception e)
        {
            Log.Warning($">>>>>> Load data error: {e}");
            Clear();
            return null;
        }
    }
}

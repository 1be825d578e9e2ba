/*
 * Carries name changes, profile lookups, tutorial progress and account migration. Public profiles
 * travel as UserDataEsencial, while the player's own comes as MyClientUserData.
 */
using Dorvalo.Entity;
using QelStandalone.Core.ClientMessage;

namespace Dorvalo.MetaMessage;

public class ChangeNameRequest : RPCMsg
{
    public string? displayName;
}

/// <summary>
/// Has its own done flag and text instead of extending BooleanRPCResult, so code that handles that
/// base type does not cover it.
/// </summary>
public class ChangeNameResult : RPCMsg
{
    public bool done;
    public string? userId;
    public string? displayName;
    public string? msg;
}

public class UserProfileListRequest : RPCMsg
{
    public List<string>? targetUserIds;
}

public class UserProfileListResult : RPCMsg
{
    public string? msg;
    public List<UserDataEsencial>? data;
}

/// <summary>Push: one public profile has changed.</summary>
public class UserProfileResult : RPCMsg
{
    public UserDataEsencial? data;
}

/// <summary>Push: the player's own profile, in full.</summary>
public class MyUserProfileResult : RPCMsg
{
    public MyClientUserData? data;
}

public class TutorialPassdMessage : RPCMsg
{
    public int tuturialStep;
}

public class TutorialPassdMessageResult : RPCMsg;

public class MigrateOldDorvaloRequest : RPCMsg
{
    public string? userId;
}

public class MigrateOldDorvaloResult : RPCMsg
{
    public bool done;
    public string? msg;
    public string? userId;
}

using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Dorvalo.Game.Services.Reports;

/// <summary>Reports a new installation, once at each start until the service accepts it. Needs a node of its own.</summary>
public sealed class DownloadSubmit : Behaviour
{
    /// <summary>The notification service's own numbering of the stores.</summary>
    public enum MarketType
    {
        Bazaar,
        Sibche,
        Myket,
        AppStore,
        GooglePlay,
    }

    const MarketType CurrentMarket = MarketType.GooglePlay;
    const string ReportedKey = "DownloadSubmit_FirstRun";

    public string AppKey { get; init; } = ReportsConfig.Instance.AppKey;

    public static bool FirstRun
    {
        get => !Settings.Has(ReportedKey);
        set
        {
            if (value)
                Settings.Remove(ReportedKey);
            else
                Settings.SetInt(ReportedKey, 0);
            Settings.Save();
        }
    }

    /// <summary>The attempt of this run. It never fails.</summary>
    public Task Attempt { get; private set; } = Task.CompletedTask;

    /// <summary>Scrambles in place; a second pass with the same key undoes it.</summary>
    public static void recode(byte[] input, byte[] key)
    {
        for (var i = 0; i < input.Length; i++)
            input[i] = (byte)(2 * key[i % key.Length] - input[i]);
    }

    protected override void OnStart()
    {
        if (!FirstRun || ReportsConfig.Instance.NotificationHost is not { Length: > 0 } host)
            return;

        Node.KeepAcrossScenes();
        Attempt = Report(host);
    }

    async Task Report(string host)
    {
        if (!await IsAccepted($"{host.TrimEnd('/')}/notification/submit_user/", Body()))
            return;

        Log.Info("First run init ok!");
        FirstRun = false;
        Node.Destroy();
    }

    /// <summary>The key, then the fields scrambled with it.</summary>
    byte[] Body()
    {
        var ticks = new byte[sizeof(long)];
        BinaryPrimitives.WriteInt64LittleEndian(ticks, Clock.Now.Ticks);
        var key = Encoding.UTF8.GetBytes(Convert.ToHexStringLower(MD5.HashData(ticks)));

        string[] fields = [Device.Id, $"{(int)CurrentMarket}", AppKey];
        var encoded = fields.Select(text => Convert.ToBase64String(Encoding.UTF8.GetBytes(text)));
        var payload = Encoding.UTF8.GetBytes(string.Join(';', encoded));
        recode(payload, key);
        return [.. key, .. payload];
    }

    static async Task<bool> IsAccepted(string url, byte[] body)
    {
        using var content = new ByteArrayContent(body) { Headers = { ContentType = new("application/octet-stream") } };
        return await ReportPost.Send(url, content) == "OK";
    }
}

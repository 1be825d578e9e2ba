using Kestro.Network;
using Newtonsoft.Json.Linq;
using Qel.Common;

namespace Dorvalo.Online;

public partial class MainApi
{
    const string ApiInfoUrlKey = "ApiInfoUrl";

    /// <summary>
    /// Finds the server and checks that it still accepts this version. The current instance is destroyed either way, and
    /// a fresh one stands ready when the status is <see cref="InitializeData.Status.Ready"/>.
    /// </summary>
    public static async void Initialize(string baseUrl, Action<Error?, InitializeData> onResult)
    {
        current?.Dispose();

        var lastError = Error.CreateUnknownError();
        foreach (var address in DiscoveryAddresses(baseUrl))
        {
            var url = $"{address}?{DeviceMilliseconds}";
            var (error, info) = await Utils.SendRequestAsync<JObject>("GET", address, null);
            if (info == null)
            {
                lastError = error ?? Utils.InvalidResponse();
                continue;
            }

            Config.SetPref(ApiInfoUrlKey, address);
            var isTooOld = VersionText.Compare(Device.AppVersion, info["minVersion"]?.ToString()) < 0;
            if (!isTooOld)
                Attach(new(baseUrl));
            onResult(null, new(isTooOld ? InitializeData.Status.OldClientVersion : InitializeData.Status.Ready, url));
            return;
        }

        onResult(lastError, new(InitializeData.Status.Error, null));
    }

    /// <summary>The address that answered last time comes first.</summary>
    static string[] DiscoveryAddresses(string baseUrl)
    {
        var live = baseUrl + "/extension/api-info";
        var document = ServerConfig.Required.StaticApiInfoUrl;
        if (document.StartsWith('/'))
            document = baseUrl + document;
        return Config.GetPref(ApiInfoUrlKey, live) == document ? [document, live] : [live, document];
    }

    // The socket goes to the game server's host, whichever address answered.
    static void Attach(Uri server)
    {
        Config.Init($"{server.Host}:{server.Port}", server.Scheme == Uri.UriSchemeHttps);

        // Somebody may have asked for the instance while discovery was waiting.
        current?.Dispose();
        current = Create("ApiConnector");
    }

    /// <param name="url">The address that answered, stamped with the time; null when none did.</param>
    public sealed record InitializeData(InitializeData.Status status, string? url)
    {
        public enum Status
        {
            Ready,
            Error,
            OldClientVersion,
        }
    }
}

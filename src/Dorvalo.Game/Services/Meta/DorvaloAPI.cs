using Dorvalo.Entity;
using Dorvalo.MetaMessage;
using Qel.Common;

namespace DorvaloAPI;

/// <summary>The meta requests of the realtime session, and the pushes that answer none.</summary>
/// <remarks>The class shares its name with its namespace, so import that below a file's own namespace line.</remarks>
public sealed partial class DorvaloAPI : Behaviour
{
    const string LastVersionKey = "lastClientVersion";
    const float ServerToastSeconds = 5;

    /// <summary>The timed events last received.</summary>
    public List<EventGame> eventGames = [];

    public static DorvaloAPI Instance => field ??= Create();

    public static string Platform => "android";

    public static string Branch => "Myket";

    /// <summary>Without a client, as in offline play, queued work waits for the next start-up.</summary>
    static bool CanSend => MainApi.Instance.client != null;

    /// <summary>Runs at every start-up, since each has a session of its own.</summary>
    public void setup()
    {
        MainApi.Instance.addToDirectHandler<ShowMsgFromServer>(push =>
            OverlayCanvas.instance.ToastMsg(push.msg ?? "", ServerToastSeconds)
        );
        MainApi.Instance.addToDirectHandler<MyUserProfileResult>(push =>
        {
            if (push.data != null)
                UserDataManager.addUser(push.data);
        });
        MainApi.Instance.addToDirectHandler<UserProfileResult>(push =>
        {
            if (push.data != null)
                UserDataManager.addUser(push.data, updateTime: true);
        });
        ResendInterrupted();
    }

    public void sendInitMessage(string fireBaseSegmentSuggestion, Action<RPCError?, InitMessageResult?> cb)
    {
        var catalog = CatalogManager.GetCatalog();
        var request = new InitMessageRequest
        {
            prvClientVersion = catalog == null ? null : Config.GetPref<string>(LastVersionKey),
            catalogId = catalog?.id,
            catalogVersion = catalog?.version,
            platform = Platform,
            version = Device.AppVersion,
            branch = Branch,
            fireBaseSegmentSuggestion = fireBaseSegmentSuggestion,
            globalDataVersion = BuyableItem.Manager.globalDataVersion,
        };
        Rpc.Send(request, cb, first: Store);
    }

    protected override void OnStart()
    {
        StartRoutine(BatchProfiles());
        StartRoutine(SendImportantRequests());
    }

    static DorvaloAPI Create()
    {
        Log.Info(new string('-', 60));
        return Stage.Host(new DorvaloAPI());
    }

    static void Store(InitMessageResult reply)
    {
        if (reply.catalog != null)
            CatalogManager.set(reply.catalog);

        if (reply.buyableItems != null)
        {
            foreach (var item in reply.buyableItems.OfType<BuyableItem>())
                BuyableItem.Manager.data[item.id] = item;
            BuyableItem.Manager.globalDataVersion = reply.globalDataVersion;
            BuyableItem.Manager.saveAll();
        }

        Config.SetPref(LastVersionKey, Device.AppVersion);
        if (reply.profile != null)
            Config.SetPref(UserDataManager.MyUserKey, UserDataManager.addUser(reply.profile));
    }
}

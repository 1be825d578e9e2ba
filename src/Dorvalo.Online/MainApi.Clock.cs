using Dorvalo.MetaMessage;

namespace Dorvalo.Online;

public partial class MainApi
{
    static TimeSpan utcOffset;

    /// <summary>The server's time: the device's, corrected by the last measurement.</summary>
    public static DateTime CurrentUtc
    {
        get => Clock.UtcNow + utcOffset;
        set => utcOffset = value - Clock.UtcNow;
    }

    static long DeviceMilliseconds => Clock.Source.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>Measures the server's clock, and keeps asking until it answers.</summary>
    public void sendTimeSyncRequestMeta() =>
        SendRPC<TimeSyncResultMeta>(
            new TimeSyncRequestMeta { client_time = DeviceMilliseconds },
            (_, reply) =>
            {
                if (reply == null)
                {
                    sendTimeSyncRequestMeta();
                    return;
                }

                // The server is taken to have read its clock halfway through the round trip.
                var offset = reply.server_time - (reply.client_time + DeviceMilliseconds) / 2;
                utcOffset = TimeSpan.FromMilliseconds(offset);
                Log.Info($"onAriveTimeSync :::::::::::::::::::::: {offset}");
            }
        );
}

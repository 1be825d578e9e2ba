using System.Net.NetworkInformation;

namespace Dorvalo.Desktop;

/// <summary>Whether there is a network that could lead to the server. One on this computer is always in reach.</summary>
sealed class Reachability(Options options)
{
    // The game may ask every frame, and the system's answer is slow.
    const double SecondsBetweenChecks = 2;

    double nextCheck = double.MinValue;
    bool hasNetwork;

    public bool IsOnline => !options.Offline && (options.Server is null or { IsLoopback: true } || HasNetwork());

    bool HasNetwork()
    {
        if (Clock.Seconds >= nextCheck)
        {
            nextCheck = Clock.Seconds + SecondsBetweenChecks;
            hasNetwork = NetworkInterface.GetIsNetworkAvailable();
        }
        return hasNetwork;
    }
}

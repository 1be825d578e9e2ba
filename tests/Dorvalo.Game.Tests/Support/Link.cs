using System.Net;
using System.Net.Sockets;

namespace Dorvalo.Game.Tests.Support;

/// <summary>A loopback line to a server that a test can cut. Launch the game against its <see cref="Url"/>.</summary>
public sealed class Link : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly List<TcpClient> ends = [];
    readonly int serverPort;
    volatile Condition condition;

    // Completed while bytes flow; a stall swaps in one that is not, and what is read meanwhile waits for it.
    volatile TaskCompletionSource flowing = Flowing();

    public Link(string serverUrl)
    {
        serverPort = new Uri(serverUrl).Port;
        listener.Start();
        Url = $"http://{listener.LocalEndpoint}";
        Pacing.Register(
            Url,
            (session, sent, received) =>
                condition is Condition.Silent or Condition.Stalled
                || Pacing.Of(serverUrl)?.Invoke(session, sent, received) != false
        );
        _ = Task.Run(AcceptAsync);
    }

    enum Condition
    {
        Sound,
        Cut,
        Silent,
        Stalled,
    }

    public string Url { get; }

    /// <summary>Ends every connection, and turns new ones away until <see cref="Mend"/>.</summary>
    public void Cut() => Reset(Condition.Cut);

    /// <summary>Loses every byte from now on, and tells neither side.</summary>
    public void Silence() => condition = Condition.Silent;

    /// <summary>Holds every byte from now on, and delivers them in order at <see cref="Mend"/>.</summary>
    public void Stall()
    {
        lock (ends)
        {
            if (condition == Condition.Stalled)
                return;
            condition = Condition.Stalled;
            flowing = new(TaskCreationOptions.RunContinuationsAsynchronously);
        }
    }

    /// <summary>After a stall, lets what was held go on; otherwise ends every connection and lets new ones in.</summary>
    public void Mend()
    {
        lock (ends)
        {
            if (condition != Condition.Stalled)
                Reset(Condition.Sound);
            condition = Condition.Sound;
            flowing.TrySetResult();
        }
    }

    public void Dispose()
    {
        Pacing.Register(Url, null);
        listener.Dispose();
        Cut();
    }

    void Reset(Condition next)
    {
        lock (ends)
        {
            ends.ForEach(end => end.Dispose());
            ends.Clear();
            condition = next;
            flowing.TrySetResult();
        }
    }

    async Task AcceptAsync()
    {
        try
        {
            while (true)
                _ = CarryAsync(await listener.AcceptTcpClientAsync());
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException or InvalidOperationException)
        {
            // The link was disposed.
        }
    }

    async Task CarryAsync(TcpClient near)
    {
        using var _ = near;
        using var far = new TcpClient { NoDelay = true };
        near.NoDelay = true;
        lock (ends)
        {
            if (condition == Condition.Cut)
                return;
            ends.AddRange(near, far);
        }

        await far.ConnectAsync(IPAddress.Loopback, serverPort);
        await Task.WhenAny(CopyAsync(near, far), CopyAsync(far, near));
    }

    async Task CopyAsync(TcpClient from, TcpClient to)
    {
        var buffer = new byte[16 << 10];
        while (await from.GetStream().ReadAsync(buffer) is > 0 and var length)
        {
            await flowing.Task;
            if (condition == Condition.Sound)
                await to.GetStream().WriteAsync(buffer.AsMemory(0, length));
        }
    }

    static TaskCompletionSource Flowing()
    {
        var done = new TaskCompletionSource();
        done.SetResult();
        return done;
    }
}

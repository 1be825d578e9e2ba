namespace Qel.Common;

/// <summary>An empty behaviour that outlives scene loads and serves to run routines on.</summary>
public sealed class MonoHost : Behaviour
{
    public static MonoHost GetNew(string name)
    {
        var host = new MonoHost().On(new Node { Name = name });
        host.Init();
        return host;
    }

    public void Init() => Node.KeepAcrossScenes();

    /// <summary>Ends the host with its node, and every routine on it.</summary>
    public new void Destroy() => Node.Destroy();
}

namespace Dorvalo.Game.Startup;

/// <summary>Marks the start-up scene; it has no behaviour.</summary>
public sealed class Loading : Behaviour;

/// <summary>Holds the settings of an on-screen log; it has no behaviour.</summary>
public sealed class LogHandler : Behaviour
{
    public float scrollBarWidth = 20;
    public int logLimit = 200;
}

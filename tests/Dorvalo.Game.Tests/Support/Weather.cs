namespace Dorvalo.Game.Tests.Support;

public enum Trouble
{
    /// <summary>Bytes are held for a while, then delivered.</summary>
    Stall,

    /// <summary>The connections are cut, and new ones turned away for a while.</summary>
    Drop,

    /// <summary>Bytes are lost for a while and neither side is told, then the connections are cut.</summary>
    Vanish,

    /// <summary>The stand-in is killed, and started again a little later.</summary>
    Restart,
}

/// <summary>
/// Troubles the line between a game and its stand-in at moments that a seed picks. The line and the server have one
/// trouble at a time each, and the two may overlap. Troubles begin and end as the game steps.
/// </summary>
public sealed class Weather
{
    readonly Link link;
    readonly StandIn server;
    readonly Random random;
    readonly List<(double At, Trouble Kind, double Lasts)> plan = [];
    readonly Dictionary<bool, (Trouble Kind, double Until)> current = [];

    public Weather(TestHost game, Link link, StandIn server, int seed)
    {
        (this.link, this.server, random) = (link, server, new(seed));
        game.Stepped += () => Act(Frame.Time);
    }

    /// <summary>How often each trouble began.</summary>
    public Dictionary<Trouble, int> Counts { get; } = Enum.GetValues<Trouble>().ToDictionary(kind => kind, _ => 0);

    /// <summary>The troubles that have begun since the last forecast.</summary>
    public List<(Trouble Kind, double Lasts)> Met { get; } = [];

    /// <summary>Plans these troubles first, then up to four more, in the next few minutes of game time.</summary>
    public void Forecast(double now, params Trouble[] certain)
    {
        Trouble[] others = [.. Enumerable.Range(0, random.Next(5)).Select(_ => Pick())];
        Met.Clear();
        Dictionary<bool, double> free = new() { [false] = now, [true] = now };
        foreach (var kind in certain.Concat(others))
        {
            var at = free[IsServers(kind)] + 1 + random.NextDouble() * 45;
            var lasts = kind switch
            {
                Trouble.Stall => 0.3 + random.NextDouble() * 8,
                Trouble.Restart => random.NextDouble() * 6,

                // Now and then a line stays down for longer than the server keeps a session or a turn.
                _ when random.Next(8) == 0 => 20 + random.NextDouble() * 130,
                _ => 0.5 + random.NextDouble() * 10,
            };
            plan.Add((at, kind, lasts));
            free[IsServers(kind)] = at + lasts;
        }
    }

    /// <summary>Begins and ends the troubles that are due.</summary>
    void Act(double now)
    {
        foreach (var (lane, under) in current.Where(under => under.Value.Until <= now).ToList())
            End(lane, under.Kind);

        foreach (var next in plan.Where(next => next.At <= now && !current.ContainsKey(IsServers(next.Kind))).ToList())
        {
            plan.Remove(next);
            Counts[next.Kind]++;
            Met.Add((next.Kind, next.Lasts));
            current[IsServers(next.Kind)] = (next.Kind, now + next.Lasts);
            switch (next.Kind)
            {
                case Trouble.Stall:
                    link.Stall();
                    break;
                case Trouble.Drop:
                    link.Cut();
                    break;
                case Trouble.Vanish:
                    link.Silence();
                    break;
                case Trouble.Restart:
                    server.Kill();
                    break;
            }
        }
    }

    /// <summary>Ends the troubles under way, and forgets the rest of the plan.</summary>
    public void Calm()
    {
        plan.Clear();
        foreach (var (lane, under) in current.ToList())
            End(lane, under.Kind);
    }

    static bool IsServers(Trouble kind) => kind == Trouble.Restart;

    Trouble Pick() => random.GetItems(Enum.GetValues<Trouble>(), 1)[0];

    void End(bool lane, Trouble kind)
    {
        current.Remove(lane);
        if (kind == Trouble.Restart)
            server.Restart();
        else
            link.Mend();
    }
}

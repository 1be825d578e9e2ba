namespace Dorvalo.Testing;

/// <summary>One game's place in a round of games that run a frame each in turn. Disposing leaves the round.</summary>
sealed class Turn(List<SemaphoreSlim> round, SemaphoreSlim own) : IDisposable
{
    /// <summary>The first of those still playing moves the clock for all.</summary>
    public bool IsFirst => round[0] == own;

    SemaphoreSlim Next => round[(round.IndexOf(own) + 1) % round.Count];

    public static List<Turn> Round(int games)
    {
        List<SemaphoreSlim> round = [.. Enumerable.Range(0, games).Select(i => new SemaphoreSlim(i == 0 ? 1 : 0))];
        return round.ConvertAll(own => new Turn(round, own));
    }

    public Turn Take()
    {
        own.Wait();
        return this;
    }

    public void Pass()
    {
        Next.Release();
        Take();
    }

    public void Dispose()
    {
        var next = Next;
        round.Remove(own);
        next.Release();
    }
}

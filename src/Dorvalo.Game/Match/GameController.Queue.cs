namespace Dorvalo.Game.Match;

// The engine decides a whole move in an instant. Its effects wait here and are shown one after another.
public sealed partial class GameController
{
    // In seconds, counted by frames, so that a window that stood still does not set the watchdog off.
    const float WatchdogStep = 0.017f;
    const float WatchdogLimit = 3;

    public readonly List<MyIEnumerator> actions = [];

    /// <summary>A main animation is running.</summary>
    public bool animationg;

    /// <summary>The age of the running main animation.</summary>
    float dt;

    // The running main animation, and its handle.
    IEnumerable<Wait>? esm;
    Routine? esm2;

    /// <summary>Drops what is queued and stops what is running, which may leave pieces between cells.</summary>
    public void clearAnimation()
    {
        Log.Info("clearAnimation ");
        actions.Clear();
        if (animationg)
        {
            StopMainAnimation();
            boardManager.StopAllRoutines();
        }

        Log.Info("clearAnimation .");
    }

    /// <summary>Sends every piece straight to the cell where the engine has it.</summary>
    public void SyncAnimation()
    {
        Log.Info($"SyncAnimation {Logic.turn_id}");
        foreach (var piece in Logic.SeatedPlayers.Select(player => player.Piece))
        {
            if (!boardManager.playersPiece.TryGetValue(piece, out var view))
                continue;

            Log.Info($"move direct   -- > {piece.currentCell.index}");
            StartRoutine(boardManager.MoveToCell(view, piece.currentCell.index, SnapSeconds));
        }
    }

    void Queue(IEnumerable<Wait>? action, bool isMain = true) => actions.Add(new(isMain, action ?? []));

    void QueueWait(float seconds) => Queue(Utils.DoAfterTime(seconds, onEnd: null));

    void AdvanceQueue()
    {
        dt += WatchdogStep;

        // With the last effect under way, another seat's turn is the time for the view's clock to catch up.
        if (actions.Count == 0 && animationg && !IsOwnTurn)
            Logic.extra_client_time = 0;

        while (!animationg && actions is [var next, ..])
        {
            actions.RemoveAt(0);
            if (next.isMain)
                esm2 = StartRoutine(esm = RunAlone(next.action));
            else
                StartRoutine(next.action);
        }

        if (dt > WatchdogLimit && esm != null)
        {
            Log.Error($"stop animation -------------:{actions.Count}");
            StopMainAnimation();
        }
    }

    IEnumerable<Wait> RunAlone(IEnumerable<Wait> action)
    {
        (dt, animationg) = (0, true);
        yield return Wait.For(action);
        (esm, animationg) = (null, false);
    }

    void StopMainAnimation()
    {
        esm2?.Stop();
        (esm, animationg, dt) = (null, false, 0);
    }

    /// <param name="isMain">The queue waits for it. Any other is started and left to itself.</param>
    public readonly record struct MyIEnumerator(bool isMain, IEnumerable<Wait> action);
}

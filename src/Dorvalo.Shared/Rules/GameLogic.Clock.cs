namespace Dorvalo.GameLogic;

public partial class GameLogic
{
    const int MaxViewLag = 4000;

    /// <summary>How far the view's animations lag. The engine's clock is held back by as much.</summary>
    public int extra_client_time
    {
        get;
        set => field = Math.Clamp(value, 0, MaxViewLag);
    }

    public int GetRealTime() => timeProvider is null ? 0 : (int)(timeProvider.getTime() - room_start_time);

    public int GetTime() => GetRealTime() - extra_client_time;

    public int getTurnTime() => GetTime() - turnTime.start;

    /// <param name="now">Ignored: the engine reads its own clock.</param>
    public long GetRemainingTimeMs(long now) => maxTurnTime - getTurnTime();

    public void update() => update0(GetTime());

    public void update0(int now)
    {
        last_now = now;
        if (state == State.EndGame)
            return;

        if (!isMaster)
        {
            AskForNewsWhenDue();
            return;
        }

        if (simulating_time < now)
            Advance(now);
        simulating_time = GetTime();
    }

    public void requestNewTurn(bool timeout)
    {
        if (fetcher is null)
            return;

        if (timeout && myPlayer?.role == currentRole && state != State.WToAnimation)
            fetcher.passTurn(turn_id);
        fetcher.fetch();
    }

    void AskForNewsWhenDue()
    {
        // The lag counts on both sides, which gives a busy view time to catch up first.
        if (GetTime() > turnTime.picesAnimationTime + extra_client_time)
            requestNewTurn(timeout: true);
        if (state == State.WToMove && !isCurrentRoleHaveAction())
            requestNewTurn(timeout: true);
    }

    /// <summary>Makes one transition at most, dated to its deadline however late the update comes.</summary>
    void Advance(int now)
    {
        if (isCurrentRoleHaveAction())
        {
            var limit = turnTime.end + extra_time;
            if (limit < now)
            {
                simulating_time = limit;
                passTurn(turn_id);
            }
        }
        else if (state == State.WToMove)
        {
            ChangeTurn();
        }
        else if (state == State.WToAnimation && turnTime.picesAnimationTime < now)
        {
            simulating_time = turnTime.picesAnimationTime;
            ChangeTurn();
        }
    }
}

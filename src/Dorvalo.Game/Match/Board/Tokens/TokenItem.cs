/*
 * Runs a collectable token from its delayed appearance on a cell to its end. Init picks an idle
 * motion and schedules Spawn; Collect cancels what is pending, stores the seat's new total on the
 * board and then takes one of two ways. A token of the own card's seat flies to that card and
 * updates the count on landing, while another seat's token fades out before its card is updated.
 * Both ways end by destroying the token's node.
 */
using Dorvalo.Game.Match.Cards;
using TokenEvent = Dorvalo.GameLogic.TokenItem.Event;

namespace Dorvalo.Game.Match.Board.Tokens;

/// <summary>A collectable token on a cell.</summary>
public sealed class TokenItem : Behaviour
{
    /// <summary>How far the "Collect" clip lifts the model above the token's own place.</summary>
    public const float Lift = 2 * Stage.WorldUnit;
    public const int IdleMotions = 3;

    const int LongestSpawnDelay = 2;
    const float FlightSpeedUp = 2.2f;
    const int FlightOrder = 2;

    public required Animator animator;
    public PlayerInfoUI? currentPlayer;
    public required Node meshRendrer;
    public required Timeline tokenAnimation;
    public required Timeline movetokenAnimation;
    public required Node glow;

    BoardManager Board => Node.FindAbove<BoardManager>()!;

    public void Init(Vector2 pos, PlayerInfoUI playerInfoUI)
    {
        Node.Position = pos;
        currentPlayer = playerInfoUI;
        animator.SetParameter("Idle", Chance.Between(0, IdleMotions));
        StartRoutine(Utils.DoDelayed(Chance.Between(0, LongestSpawnDelay + 1), Spawn));
    }

    public void Collect(int teamIndex, TokenEvent tokenEvent)
    {
        // A token taken before it has appeared must not appear in the middle of its flight.
        StopAllRoutines();
        Board.playersToken[teamIndex] = tokenEvent.collecterTokens;
        glow.Active = false;
        if (currentPlayer is { } own && own.data.role == teamIndex)
        {
            // Only the first token opens the counter, and the dim cover then changes to the one
            // whose shape includes the counter.
            if (!own.tokenContainer.Active)
                (own.tokenContainer.Active, own.dimImage.Active, own.dimImageToken.Active) = (true, false, true);
            animator.Trigger("Collect");
            CurrentPlayerCollecting(tokenEvent);
        }
        else
        {
            animator.Trigger("CollectOther");
            RiseAboveCards();
            StartRoutine(Utils.DoDelayed(tokenAnimation.Length, HandOver));
        }

        AudioManager.PlayPickup();

        void HandOver()
        {
            OppPlayersCollecting(teamIndex, tokenEvent);
            Destroy();
        }
    }

    public void CurrentPlayerCollecting(TokenEvent tokenEvent)
    {
        RiseAboveCards();
        if (currentPlayer != null)
            StartRoutine(FlyTo(currentPlayer, tokenEvent.collecterTokens));
    }

    public void OppPlayersCollecting(int role, TokenEvent tokenEvent)
    {
        if (Board.playersInfo.TryGetValue(role, out var card))
            (card.tokenContainer.Active, card.tokenCount.Text) = (true, $"{tokenEvent.collecterTokens}");
    }

    /// <summary>Ends the whole token, not only this behaviour.</summary>
    public new void Destroy() => Node.Destroy();

    public void Test() => animator.Trigger("Collect");

    void Spawn()
    {
        animator.Trigger("Spawn");
        meshRendrer.Layer = DrawLayer.Piece;
        glow.Active = true;
    }

    void RiseAboveCards()
    {
        // The token stays below the board's node, so the lookup of Board still works when the
        // hand-over runs later.
        Board.Node.Add(Node);
        (Node.Layer, Node.Order) = (DrawLayer.HUD, FlightOrder);
    }

    IEnumerable<Wait> FlyTo(PlayerInfoUI card, int count)
    {
        yield return Wait.RealSeconds(tokenAnimation.Length);
        // The Collect clip leaves the coin Lift above its node, so the node must stop that much
        // below the card's token picture for the coin to cover it.
        var below = card.tokenPlace.WorldPosition - new Vector2(0, Lift);
        StartRoutine(Utils.MoveItem(Node, below, movetokenAnimation.Length / FlightSpeedUp));
        // With TokenView's 0.9 s the move takes 0.9 / 2.2 = 0.41 s and this wait 0.45 s, so the
        // coin has landed before the count changes.
        yield return Wait.RealSeconds(movetokenAnimation.Length / 2);
        card.tokenCount.Text = $"{count}";
        Destroy();
    }
}

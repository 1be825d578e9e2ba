using Dorvalo.Game.Match.Board.Tokens;
using RulesToken = Dorvalo.GameLogic.TokenItem;

namespace Dorvalo.Game.Match.Board;

public sealed partial class BoardManager
{
    const float TokenDelay = 1;

    public required Func<TokenItem> tokenPrefab;
    public required Node tokensContainer;

    /// <summary>How many tokens each seat has collected.</summary>
    public readonly Dictionary<int, int> playersToken = [];
    public readonly Dictionary<RulesToken, TokenItem> tokens = [];

    /// <summary>Announced, with no view yet.</summary>
    readonly HashSet<RulesToken> awaitedTokens = [];

    /// <returns>Null: the token comes beside the animation queue, which need not wait for it.</returns>
    public IEnumerable<Wait>? createTokenAnimation(RulesToken.Event ev)
    {
        tabletop.StartRoutine(createToken(ev));
        return null;
    }

    public IEnumerable<Wait> createToken(RulesToken.Event ev)
    {
        Log.Info("TOKEn create");
        if (LiveView(ev.token) != null || !awaitedTokens.Add(ev.token))
            yield break;

        yield return Wait.Seconds(TokenDelay);
        PlaceIfAwaited(ev);
    }

    public IEnumerable<Wait> collectTokenAnimation(RulesToken.Event ev)
    {
        yield return Wait.For(collectToken(ev));
    }

    public IEnumerable<Wait> collectToken(RulesToken.Event ev)
    {
        // A token that is taken before it shows must count, and must not turn up afterwards.
        PlaceIfAwaited(ev);
        if (ev.collector != null)
            LiveView(ev.token)?.Collect(ev.collector.player.role, ev);
        yield break;
    }

    TokenItem? LiveView(RulesToken token) =>
        tokens.GetValueOrDefault(token) is { IsDestroyed: false } view ? view : null;

    void PlaceIfAwaited(RulesToken.Event ev)
    {
        if (!awaitedTokens.Remove(ev.token))
            return;

        Log.Info("token create 2");
        tokens[ev.token] = PlaceToken(ev.inCell.index);
    }

    TokenItem PlaceToken(int cell)
    {
        var view = tokensContainer.Spawn(tokenPrefab());
        view.Init(CellIndexToPosition(cell), currentPlayerInfo);
        return view;
    }
}

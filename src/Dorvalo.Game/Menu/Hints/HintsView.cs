namespace Dorvalo.Game.Menu.Hints;

static class HintsView
{
    /// <param name="notYet">What a newcomer is not bothered with.</param>
    public static MenuTutorialManager Build(Node scenery, Node home, Node online, Node notYet, KitPage tables)
    {
        // The hand reaches over the neighbours of what it points at.
        online.Order = 1;

        // The end of a hint turns its parts white, so only white ones can take part.
        var parts = scenery
            .FindAll<Visual>()
            .Concat(home.FindAll<Visual>(includeInactive: true))
            .Except(online.FindAll<Visual>())
            .Where(part => part.Color == Color.White)
            .ToList();
        var texts = parts.OfType<TextWidget>().Take(2).ToList();
        return new MenuTutorialManager
        {
            dimMainImages = [.. parts.Except(texts)],
            dimMMImages = [tables.Frame, tables.Header],
            txt = [.. texts, tables.Title],
            upMidContainer = notYet,
            hand = Hand,
            onlineContainer = online,
        }.On(new Node());
    }

    static Node Hand()
    {
        var hand = new Picture("Art/Icons/hand", 144, 180).Turned(28);
        hand.Animate(0.45f, t => hand.Position = new Vector2(34, -64) * (0.2f + 0.6f * t))
            .Eased(Ease.InOutSine)
            .Repeat(backAndForth: true);
        return new Node { Order = 2 }
            .Named("Hand")
            .Holding(hand);
    }
}

namespace Dorvalo.Game.Menu.Hints;

/// <summary>Leads a newcomer to the first match: dims the rest, and points at the online button and then at a table.</summary>
public sealed class MenuTutorialManager : Behaviour
{
    static readonly Vector2 handPlace = new(200, -80);

    public required Visual[] dimMainImages;
    public required Visual[] dimMMImages;

    /// <summary>Two texts of the main panel, and one of the table list.</summary>
    public required TextWidget[] txt;
    public required Node upMidContainer;
    public required Func<Node> hand;
    public required Node onlineContainer;

    public static bool IsNewcomer => AnalyticsHandler.countOfPalys() <= 0;

    Visual[] MainParts => [.. dimMainImages, txt[0], txt[1]];

    Visual[] TableParts => [.. dimMMImages, txt[2]];

    public void Init()
    {
        upMidContainer.Active = false;
        PointAt(onlineContainer, MainParts, step: 1);
    }

    public void SetMMTut(Node handParent) => PointAt(handParent, TableParts, step: 2);

    public void ResetDim() => Array.ForEach(MainParts, part => part.Color = Color.White);

    public void ResetDimMM() => Array.ForEach(TableParts, part => part.Color = Color.White);

    void PointAt(Node target, Visual[] dimmed, int step)
    {
        Array.ForEach(dimmed, part => part.Color = part.Color.Shaded(0.5f).WithAlpha(1));
        target.Add(hand()).Position = handPlace;
        AnalyticsHandler.MenuTutorial(step);
    }
}

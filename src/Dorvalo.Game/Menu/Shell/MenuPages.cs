using Dorvalo.Game.Menu.Widgets;

namespace Dorvalo.Game.Menu.Shell;

/// <summary>What the views of the menu's screens share.</summary>
static class MenuPages
{
    const float SlideSeconds = 0.32f;

    /// <summary>For controls, which can only be clicked once the scene stands.</summary>
    public static MenuManager Shell => MenuManager.Instance!;

    /// <summary>A hidden page for the stack, whose back button pops it.</summary>
    public static KitPage Page(string title)
    {
        var page = Kit.Page(title, onBack: null).Sliding();
        page.Back.Clicked += () => Shell.PopMenu(page);
        return page;
    }

    /// <summary>Puts the gem counter, with its way to the shop, into the page's header.</summary>
    public static KitPage WithCounter(this KitPage page) =>
        page.Set(page => page.Header.Add(GemCounter().Scaled(0.92f).At(Anchor.Left, 206, 4)));

    public static Node GemCounter() => CurrencyItem.Create(onAdd: () => Shell.PushMenu(Shell.shop));

    /// <summary>Hides a panel and gives it the mover that the stack needs. Pages turn as in a Persian book.</summary>
    public static T Sliding<T>(this T panel)
        where T : Node
    {
        TransformManager.For(
            panel,
            (new(Stage.Size.X + 100, 0), SlideSeconds, Ease.OutCubic),
            (Vector2.Zero, SlideSeconds, Ease.OutCubic),
            (new(-Stage.Size.X - 100, 0), SlideSeconds, Ease.OutCubic)
        );
        return panel.Hidden();
    }
}

namespace Dorvalo.Game.Ui.Look;

public static partial class Kit
{
    /// <summary>The width of a row in a <see cref="Page"/>.</summary>
    public const float RowWidth = 810;

    /// <summary>A node as large as its parent, to group what belongs together.</summary>
    public static Node Layer(params ReadOnlySpan<Node> children) => new Node().Stretched().Holding(children);

    public static Picture Backdrop() => new Picture(Backdrops.Jungle) { BlocksPointer = true }.Stretched();

    /// <summary>Darkens all behind it and takes its clicks.</summary>
    /// <param name="strength">How dark it is at an alpha of 1.</param>
    public static Wash Dim(float strength = 0.74f) =>
        new Wash { Ink = Theme.Night.WithAlpha(strength), BlocksPointer = true }.Stretched();

    /// <summary>Parchment in a carved frame, <see cref="Surfaces.Border"/> wide.</summary>
    public static Picture Panel(float width, float height) =>
        new Picture(Surfaces.ParchmentPanel) { BlocksPointer = true, OpaqueInset = Surfaces.OpaqueInset }.Sized(
            width,
            height
        );

    /// <summary>A panel with a ribbon across its top, which covers 90 of it, and perhaps a close button.</summary>
    public static Picture Popup(string title, float width, float height, Action? onClose = null)
    {
        var panel = Panel(width, height)
            .Holding(Ribbon(out _, title, MathF.Min(560, width - 340)).At(Anchor.Top, 0, -6));
        return onClose == null ? panel : panel.Holding(CloseButton(onClose).At(Anchor.TopRight, -26, -26));
    }

    public static Picture Ribbon(out RichLabel label, string text = "", float width = 540, float height = 120)
    {
        label = Label(Theme.Hero with { Size = height / 2 }, text).Stretched(24, -0.1f * height, 24, 0.16f * height);
        return new Picture(Surfaces.Ribbon).Sized(width, height).Holding(label);
    }

    /// <summary>A whole screen of the menu, like the choice of tables.</summary>
    public static KitPage Page(string title, Action? onBack) => new(title, onBack);

    public static Picture Row(float height = 150, float width = RowWidth) =>
        new Picture(Surfaces.Row).Sized(width, height);

    /// <summary>Side by side in reading order, the first at the right. The row takes their width.</summary>
    public static Row Across(float spacing, params ReadOnlySpan<Node> children) =>
        new Row
        {
            Spacing = spacing,
            Reversed = true,
            FitsContent = true,
        }.Holding(children);

    /// <summary>Under each other. The column takes their height.</summary>
    public static Column Down(float spacing, params ReadOnlySpan<Node> children) =>
        new Column { Spacing = spacing, FitsContent = true }.Holding(children);

    /// <summary>A scrolling column that fills its parent. Rows go into its <see cref="ScrollView.Content"/>.</summary>
    public static ScrollView List(float spacing = 18) =>
        new ScrollView(Down(spacing).Set(rows => rows.Padding = new(0, 22))).Stretched();

    /// <summary>An animator with the triggers "Open" and "Close", which pop a box in and out and fade its dimming.</summary>
    /// <param name="closed">Runs when "Close" has ended.</param>
    public static Animator PopAnimator(Node box, Node? dim = null, Action? closed = null) =>
        new()
        {
            ["Open"] = new Timeline(0.32f)
                .During(0, 0.32f, t => box.Scale = new(float.Lerp(0.6f, 1, t)), Ease.OutBack)
                .During(0, 0.12f, t => box.Opacity = t)
                .During(0, 0.2f, t => dim?.Opacity = MathF.Max(t, 0.01f)),
            ["Close"] = new Timeline(0.2f)
                .During(0, 0.2f, t => box.Scale = new(float.Lerp(1, 0.6f, t)), Ease.InBack)
                .During(0.08f, 0.2f, t => box.Opacity = 1 - t)
                .During(0, 0.2f, t => dim?.Opacity = 1 - t)
                .At(0.2f, () => closed?.Invoke()),
        };
}

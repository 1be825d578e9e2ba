namespace Dorvalo.Game.Ui.Look;

public static partial class Kit
{
    public static KitButton Button(
        ButtonLook look,
        string text,
        Action? onClick = null,
        float width = 340,
        float height = 120
    )
    {
        var button = new KitButton(look.Face, onClick).Sized(width, height);
        button.Label.Style = Theme.Label with { Size = 0.42f * height, Outline = look.Edge };
        button.Label.Stretched(0.22f * height, 0, 0.22f * height, 0.135f * height).Text = text;
        return button;
    }

    /// <summary>A large button with a gold rim: one to a screen.</summary>
    public static KitButton PrimaryButton(string text, Action? onClick = null, float width = 560, float height = 160) =>
        Button(ButtonLook.Green, text, onClick, width, height)
            .Set(button => button.Face.Sprite = ButtonLook.Green.PrimaryFace);

    /// <summary>Puts an icon at the start of a button's label.</summary>
    public static KitButton WithIcon(this KitButton button, string icon)
    {
        var height = button.Height;
        button.Label.Stretched(0.22f * height, 0, 0.85f * height, 0.135f * height);
        return button.Holding(new Picture(icon, 0.6f * height).At(Anchor.Right, -0.52f * height, 0.06f * height));
    }

    public static KitButton IconButton(ButtonLook look, string icon, Action? onClick = null, float size = 110) =>
        new KitButton(look.Face, onClick)
            .Sized(size, size)
            .Holding(new Picture(icon, 0.66f * size).At(0, 0.06f * size));

    public static KitButton BackButton(Action? onClick) =>
        IconButton(ButtonLook.Orange, "Art/Icons/back", onClick)
            .Named("Back")
            .Set(button => button.Sound = AudioManager.PlayClickClose);

    public static KitButton CloseButton(Action? onClick) =>
        IconButton(ButtonLook.Red, "Art/Icons/close", onClick, 96)
            .Named("Close")
            .Set(button => button.Sound = AudioManager.PlayClickClose);

    /// <summary>An icon on a round medallion, with its caption across the lower edge.</summary>
    public static KitButton Medallion(string icon, string caption, Action? onClick = null, float size = 152)
    {
        var button = new KitButton(Surfaces.Medallion, onClick).Sized(size, size);
        button.Label.FontSize = 35;
        button.Label.Sized(230, 50).At(0, -0.49f * size).Text = caption;
        return button.Holding(new Picture(icon, 0.72f * size).Named("Icon").At(0, 3));
    }

    /// <summary>An area that takes clicks and shows nothing; by default the whole of its parent.</summary>
    public static Button TouchArea(Action? onClick) => new Button(onClick) { Reacts = false }.Stretched();

    /// <summary>A tab with its two looks. Whoever owns the tabs decides which is on.</summary>
    public static KitTab Tab(string title, Action? onClick = null, float width = 270) =>
        new KitTab(title, onClick).Sized(width, 104);

    /// <summary>Tabs on their gold rail, the first at the right.</summary>
    public static Node TabBar(float width, params Node[] tabs) =>
        new Node()
            .Sized(width, 116)
            .Holding(
                Across(10, tabs).Dock(Anchor.Top).Set(row => row.Height = 104),
                new Picture(Surfaces.Rail).Sized(width, 16).Dock(Anchor.Bottom)
            );
}

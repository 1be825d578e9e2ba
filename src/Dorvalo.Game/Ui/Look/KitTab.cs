/*
 * Shows one of two stacked faces under a title, with IsOn as the switch between them. OnClick
 * plays a sound and passes the click on without setting IsOn, so the tab's user has to do that.
 */
namespace Dorvalo.Game.Ui.Look;

public sealed class KitTab : Button
{
    public KitTab(string title, Action? onClick)
        : base(onClick)
    {
        Reacts = false;
        OffFace = Add(new Picture(Surfaces.TabOff).Stretched());
        OnFace = Add(new Picture(Surfaces.TabOn).Stretched().Hidden());
        Title = Add(Kit.Label(Theme.Heading, title).Stretched(16, 12, 16, 0));
    }

    /// <summary>The tab is on while this is active; it covers <see cref="OffFace"/>.</summary>
    public Node OnFace { get; }

    public Node OffFace { get; }

    public RichLabel Title { get; }

    /// <summary>
    /// Read from OnFace alone, so change it here to keep the two faces opposite.
    /// </summary>
    public bool IsOn
    {
        get => OnFace.Active;
        set => (OnFace.Active, OffFace.Active) = (value, !value);
    }

    protected override void Arrange() => Title.Color = IsOn ? Theme.Ink : Color.Hex(0xe0b47d);

    protected override void OnClick()
    {
        AudioManager.PlayClickTab();
        base.OnClick();
    }
}

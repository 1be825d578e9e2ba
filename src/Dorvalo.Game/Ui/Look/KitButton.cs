namespace Dorvalo.Game.Ui.Look;

/// <summary>A button of the kit: a face, perhaps a label, and the click sound.</summary>
public sealed class KitButton : Button
{
    public KitButton(Sprite? face, Action? onClick)
        : base(onClick)
    {
        Face = Add(new Picture(face).Stretched());
        Label = Add(Kit.Label(Theme.Label).Set(label => label.Order = 1));
    }

    public Picture Face { get; }

    public RichLabel Label { get; }

    public Action? Sound { get; set; } = AudioManager.PlayClickOpen;

    public void Restyle(ButtonLook look) => (Face.Sprite, Label.Outline) = (look.Face, look.Edge);

    protected override void OnClick()
    {
        Sound?.Invoke();
        base.OnClick();
    }
}

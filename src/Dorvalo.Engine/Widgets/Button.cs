namespace Dorvalo.Engine.Widgets;

/// <summary>A rectangle that can be clicked. Its children are its face, which swells, sinks and greys with its state.</summary>
public class Button : Node, IPressable
{
    const float HoverSwell = 1.035f;
    const float PressedSwell = 0.94f;

    bool isHovered;
    bool isPressed;
    float swell = 1;

    public Button(Action? onClick = null)
    {
        BlocksPointer = true;
        Clicked += onClick;
    }

    public event Action? Clicked;

    public bool Interactable
    {
        get;
        set => Change(ref field, value);
    } = true;

    /// <summary>Off for a bare touch area, whose children should keep their look.</summary>
    public bool Reacts { get; init; } = true;

    public Cursor Cursor => Interactable ? Cursor.Hand : Cursor.Arrow;

    bool IPressable.IsHovered
    {
        set => isHovered = value;
    }

    public void RemoveAllListeners() => Clicked = null;

    /// <summary>Removes the listeners and returns them, for something that will call them later.</summary>
    public Action? TakeListeners()
    {
        (var taken, Clicked) = (Clicked, null);
        return taken;
    }

    void IPressable.Press(Vector2 point) => isPressed = true;

    void IPressable.Release(bool clicked)
    {
        isPressed = false;
        if (clicked && Interactable && IsAwake)
            OnClick();
    }

    protected virtual void OnClick() => Clicked?.Invoke();

    protected override void OnAwakeChanged() => (swell, isPressed) = (1, false);

    protected override void Tick()
    {
        var target =
            !(Reacts && Interactable && isHovered) ? 1
            : isPressed ? PressedSwell
            : HoverSwell;
        Change(ref swell, MathF.Abs(target - swell) < 0.002f ? target : float.Lerp(swell, target, 0.4f));
    }

    protected override void Draw(Painter painter)
    {
        // The look is applied here and not through Scale, which belongs to the game's own animations.
        if (swell != 1)
            painter.Canvas.Scale(swell, swell, Rect.MidX, Rect.MidY);
        if (swell < 1)
            painter.Shade(1 - 2 * (1 - swell));
        if (Reacts && !Interactable)
            painter.GreyOut();
        base.Draw(painter);
    }
}

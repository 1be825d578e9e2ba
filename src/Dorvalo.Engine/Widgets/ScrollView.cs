namespace Dorvalo.Engine.Widgets;

/// <summary>A window on taller content, moved by dragging or the wheel. It glides on after a flick and springs back at its ends.</summary>
public class ScrollView : Mask, IDraggable
{
    const float WheelNotch = 180;
    const float GlideKept = 0.95f;
    const float SlowestGlide = 0.3f;

    // In canvas units a frame.
    float velocity;
    float draggedThisFrame;
    float wheelLeft;
    bool isDragged;

    /// <param name="content">Hung from the top at the view's width; usually a column that fits its content.</param>
    public ScrollView(Node content)
    {
        BlocksPointer = true;
        Content = Add(content.Dock(new Anchor(new(0, 1), new(1, 1))).Sized(0, content.Size.Y));
    }

    public Node Content { get; }

    /// <summary>How far the content has moved up from its top.</summary>
    public float Offset
    {
        get => Content.Y;
        set => (Content.Y, velocity, wheelLeft) = (Math.Clamp(value, 0, MaxOffset), 0, 0);
    }

    public float MaxOffset => MathF.Max(0, Content.Height - Height);

    /// <summary>1 at the top and 0 at the bottom.</summary>
    public float NormalizedPosition
    {
        get => MaxOffset > 0 ? 1 - Offset / MaxOffset : 1;
        set => Offset = (1 - value) * MaxOffset;
    }

    float Overshoot => Offset - Math.Clamp(Offset, 0, MaxOffset);

    void IDraggable.Drag(Vector2 from, Vector2 to)
    {
        var distance = ToLocal(to).Y - ToLocal(from).Y;
        var inside = Math.Clamp(Offset + distance, MathF.Min(0, Offset), MathF.Max(MaxOffset, Offset)) - Offset;

        // Beyond its ends the content follows only reluctantly.
        Content.Y += inside + (distance - inside) * 0.3f;
        draggedThisFrame += distance;
        (isDragged, wheelLeft) = (true, 0);
    }

    void IDraggable.EndDrag() => isDragged = false;

    internal void TurnWheel(float notches) =>
        (wheelLeft, velocity) = (Math.Clamp(Offset + wheelLeft - notches * WheelNotch, 0, MaxOffset) - Offset, 0);

    protected override void OnAwakeChanged() => (velocity, wheelLeft, isDragged) = (0, 0, false);

    protected override void Tick()
    {
        if (isDragged)
            velocity = float.Lerp(velocity, draggedThisFrame, 0.4f);
        draggedThisFrame = 0;
        if (isDragged)
            return;

        var wheelStep = Approach(wheelLeft);
        wheelLeft -= wheelStep;
        velocity = MathF.Abs(velocity) < SlowestGlide ? 0 : velocity * (Overshoot == 0 ? GlideKept : 0.5f);
        Content.Y += velocity + wheelStep - Approach(Overshoot);
    }

    /// <summary>One frame's share of a distance still to go.</summary>
    static float Approach(float distance) => MathF.Abs(distance) < 1 ? distance : distance * 0.25f;
}

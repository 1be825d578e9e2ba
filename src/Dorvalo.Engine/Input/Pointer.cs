/*
 * Keeps the state of one pointer in static fields and turns its events into calls on the nodes
 * under it. Press picks the nearest IPressable and IDraggable from the hit node upward, Move may
 * turn that press into a drag, and Release or another Press ends both.
 */
namespace Dorvalo.Engine.Input;

/// <summary>Turns the mouse or a finger into hovers, clicks, drags and scrolling.</summary>
public static class Pointer
{
    static IPressable? hovered;
    static IPressable? pressed;
    static IDraggable? draggable;
    static Vector2 pressedAt;
    static bool isDragging;

    /// <summary>On the canvas; null while the pointer is outside the window.</summary>
    public static Vector2? Position { get; private set; }

    /// <summary>Pixels that a press must travel to become a drag.</summary>
    public static int DragThreshold { get; set; } = 10;

    public static Cursor Cursor => hovered?.Cursor ?? Cursor.Arrow;

    static Node? Target => Position is { } point && Stage.Root.Contains(point) ? Stage.Root.HitTest(point) : null;

    internal static void Move(Vector2 point)
    {
        var from = Position ?? point;
        Position = point;
        if (draggable == null)
            return;

        // The distance is in canvas units, so it is scaled to pixels first: at a PixelScale of 2,
        // moving 6 units gives 12 and passes a threshold of 10.
        if (!isDragging && Vector2.Distance(point, pressedAt) * Stage.PixelScale > DragThreshold)
        {
            isDragging = true;
            // The first step covers the whole way from the press, so the dragged node does not lag
            // behind by the threshold.
            from = pressedAt;
            EndPress(clicked: false);
        }

        if (isDragging)
            draggable.Drag(from, point);
    }

    internal static void Press(Vector2 point)
    {
        EndDrag();
        EndPress(clicked: false);
        Position = pressedAt = point;

        var target = Target;
        pressed = target?.FindAbove<IPressable>();
        draggable = target?.FindAbove<IDraggable>();
        if (pressed != Keyboard.Focus && Keyboard.Focus is { KeepsFocus: false } field)
            field.Unfocus();
        pressed?.Press(point);
    }

    internal static void Release(Vector2 point)
    {
        // This last move can still begin a drag, which clears the press, so EndPress then has
        // nothing to release.
        Move(point);
        EndDrag();
        EndPress(clicked: Target?.FindAbove<IPressable>() == pressed);
    }

    internal static void Leave() => Position = null;

    internal static void TurnWheel(float notches) => Target?.FindAbove<ScrollView>()?.TurnWheel(notches);

    /// <summary>Runs every frame, since things also move under a resting pointer.</summary>
    internal static void UpdateHover()
    {
        // Nothing counts as hovered during a drag, so the cursor falls back to the arrow.
        var now = isDragging ? null : Target?.FindAbove<IPressable>();
        if (now == hovered)
            return;

        hovered?.IsHovered = false;
        hovered = now;
        hovered?.IsHovered = true;
    }

    /// <summary>
    /// Clears the field before calling out, so a second call does nothing.
    /// </summary>
    static void EndPress(bool clicked)
    {
        (var ended, pressed) = (pressed, null);
        ended?.Release(clicked);
    }

    static void EndDrag()
    {
        if (isDragging)
            draggable?.EndDrag();
        (draggable, isDragging) = (null, false);
    }
}

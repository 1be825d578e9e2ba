/*
 * Shows the field and turns pointer positions into caret places. What is drawn comes from a cached
 * View, which Current remakes through MakeView when the extent has changed or when MoveCaret or a
 * new placeholder has cleared it. MakeView shapes the text, adjusts the scroll and replaces the
 * painted sprite, so Draw and PlaceAt go through Current. The text, caret and anchor count UTF-16
 * units while the shaped block counts code points, and PlaceAt and CodePointsBefore convert
 * between them.
 */
using Topten.RichTextKit;

namespace Dorvalo.Engine.Widgets;

public sealed partial class TextField : IPressable, IDraggable
{
    const int BlinkFrames = 32;
    const float CaretWidth = 4;

    static readonly Color selectionColor = Color.Hex(0x1c8ae8, 0.3f);

    View? view;
    /// <summary>
    /// Owned by the field: MakeView releases the old sprite before making the next, and OnDestroyed
    /// releases the last.
    /// </summary>
    Sprite? painted;
    long caretMovedAt;

    // How far the text is pushed toward its start, to keep the caret in sight.
    float scroll;

    public TextStyle Style { get; init; } = new() { Color = Color.Black };

    /// <summary>Shown faintly while the field is empty.</summary>
    public string Placeholder
    {
        get;
        set
        {
            if (Change(ref field, value))
                view = null;
        }
    } = "";

    Cursor IPressable.Cursor => Cursor.Text;

    bool IPressable.IsHovered
    {
        set { }
    }

    string Shown => text.Length > 0 ? text : Placeholder;

    /// <summary>
    /// With neither text nor placeholder the field counts as right to left, so the caret waits at
    /// the right.
    /// </summary>
    bool IsRightToLeft => Shown.Length == 0 || BidiTypesetter.HasRightToLeft(Shown);

    View Current => view is { } made && made.Extent == Extent ? made : view = MakeView();

    void IPressable.Press(Vector2 point)
    {
        // Found before Focus, which moves the caret to the end of the text and so may scroll what
        // the player pressed on.
        var place = PlaceAt(point);
        Focus();
        MoveCaret(place, selecting: false);
    }

    void IPressable.Release(bool clicked) { }

    /// <summary>
    /// The anchor stays where Press put it, so the selection runs from there to the pointer.
    /// </summary>
    void IDraggable.Drag(Vector2 from, Vector2 to) => MoveCaret(PlaceAt(to), selecting: true);

    void IDraggable.EndDrag() { }

    protected override void Tick()
    {
        // Redraws only on the frames where the caret appears or disappears.
        if (HasFocus && (Frame.Count - caretMovedAt) % BlinkFrames == 0)
            Invalidate();
    }

    protected override void Draw(Painter painter)
    {
        // Read first, since making the view also makes the painted sprite used below.
        var current = Current;
        var height = Style.Size * 1.2f;
        var top = Rect.MidY - height / 2;
        painter.Canvas.ClipRect(Rect);
        if (HasFocus)
            foreach (var (from, to) in current.Selection)
                painter.Canvas.DrawRect(Rect.Left + from, top, to - from, height, painter.Solid(selectionColor));

        painter.Draw(painted!, Rect, Color.White.WithAlpha(text.Length > 0 ? 1 : 0.55f));
        // Shown for 32 frames after a move and hidden for the next 32, so the caret stays solid
        // during typing.
        if (HasFocus && (Frame.Count - caretMovedAt) / BlinkFrames % 2 == 0)
            painter.Canvas.DrawRect(
                Rect.Left + current.Caret - CaretWidth / 2,
                top,
                CaretWidth,
                height,
                painter.Solid(Style.Color)
            );
    }

    protected override void OnDestroyed() => painted?.Release();

    int PlaceAt(Vector2 point)
    {
        // The block then holds the placeholder, whose positions mean nothing in the text.
        if (text.Length == 0)
            return 0;

        var x = ToLocal(point).X - Rect.Left - Current.BlockLeft;
        var codePoint = Current.Block.HitTestLine(0, x).ClosestCodePointIndex;
        // With a, an emoji and b, code point 2 is index 3, as the emoji takes two chars.
        return text.EnumerateRunes().Take(codePoint).Sum(rune => rune.Utf16SequenceLength);
    }

    int CodePointsBefore(int index) => text[..index].EnumerateRunes().Count();

    View MakeView()
    {
        // A space stands in for empty text, so that there is a line with runs to measure the caret
        // by.
        var block = BidiTypesetter.Shape(
            [new(Shown.Length > 0 ? Shown : " ", 0, false, null)],
            Style,
            Style.Size,
            null,
            IsRightToLeft
        );
        var line = BidiTypesetter.ToLine(block.Lines[0], includeTrailingSpace: true);
        var runs = block.Lines[0].Runs;
        var origin = runs.Min(run => run.XCoord);
        var caretX = block.GetCaretInfo(new CaretPosition(CodePointsBefore(caret))).CaretXCoord - origin;

        // Leaves a caret's width free at either side, so that the caret is not clipped at the
        // ends.
        var room = MathF.Max(0, Width - 2 * CaretWidth);
        var caretFromStart = IsRightToLeft ? line.Width - caretX : caretX;
        // The inner clamp moves the scroll just enough to show the caret, and the outer one leaves
        // no gap past the text's end. With room 200, a line of 500, the caret at 350 and scroll 0,
        // the scroll becomes 150 and the caret stands at the far edge.
        scroll = Math.Clamp(
            Math.Clamp(scroll, caretFromStart - room, caretFromStart),
            0,
            MathF.Max(0, line.Width - room)
        );
        var left = CaretWidth + (IsRightToLeft ? room - line.Width + scroll : -scroll);

        // The field's height serves as line height, which centres the line vertically.
        var layout = new TextLayout(Style.Size, Height, [line]);
        painted?.Release();
        painted = new Sprite(
            (canvas, _) =>
            {
                canvas.Translate(left, 0);
                layout.Paint(canvas, Style, Style.Color, 0);
            }
        );

        var (start, end) = (CodePointsBefore(SelectionStart), CodePointsBefore(SelectionEnd));
        // Taken run by run, because in mixed directions one selection can cover separate
        // stretches. In a right-to-left run the start lies right of the end, hence the Min and Max
        // below.
        var selection = runs.Where(run => Math.Max(start, run.Start) < Math.Min(end, run.End))
            .Select(run =>
                (
                    A: run.GetXCoordOfCodePointIndex(Math.Max(start, run.Start)),
                    B: run.GetXCoordOfCodePointIndex(Math.Min(end, run.End))
                )
            )
            .Select(edges =>
                (MathF.Min(edges.A, edges.B) + left - origin, MathF.Max(edges.A, edges.B) + left - origin)
            );
        return new(Extent, block, left - origin, left + caretX, [.. selection]);
    }

    /// <summary>The shaped text with its caret and selection; every x counts from the field's left edge.</summary>
    sealed record View(
        Vector2 Extent,
        TextBlock Block,
        float BlockLeft,
        float Caret,
        (float From, float To)[] Selection
    );
}

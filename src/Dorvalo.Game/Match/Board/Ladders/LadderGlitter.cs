/*
 * Draws the twinkles from a single age, which restarts when the node is shown or hidden, with a
 * sound on showing. Tick advances the age and asks for redraws until the run is over.
 */
namespace Dorvalo.Game.Match.Board.Ladders;

/// <summary>Twinkles that run up a ladder once when shown. At scale 1 it is two rungs long; the twinkles keep their size.</summary>
sealed class LadderGlitter : Visual
{
    const float Length = 2 * Teleporter.OFFSET * Stage.WorldUnit;
    const float RunSeconds = 0.3f;
    const float TwinkleSeconds = 0.45f;
    const int TwinklesPerLength = 3;

    float age;

    protected override void OnAwakeChanged()
    {
        age = 0;
        if (IsAwake)
            AudioManager.PlayLadderOnBoard();
    }

    protected override void Tick()
    {
        age += Frame.Delta;
        // The last twinkle ends at 0.75 s. The extra frame's time allows one redraw after that,
        // which clears it.
        if (age < RunSeconds + TwinkleSeconds + Frame.Delta)
            Invalidate();
    }

    protected override void DrawContent(Painter painter)
    {
        var count = (int)MathF.Ceiling(Scale.Y * TwinklesPerLength);
        for (var i = 0; i <= count; i++)
        {
            var along = (float)i / count;
            var life = (age - along * RunSeconds) / TwinkleSeconds;
            if (life is <= 0 or >= 1)
                continue;

            painter.Canvas.Save();
            // Even twinkles drift left and odd ones right, from 22 to 44 units. Dividing by
            // Scale.X undoes the node's scale; the height is left to stretch with the ladder.
            painter.Canvas.Translate((i % 2 * 2 - 1) * (22 + 22 * life) / Scale.X, (0.5f - along) * Length);
            painter.Canvas.Scale(Ease.Arc(life) / Scale.X);
            painter.Canvas.RotateDegrees(90 * life);
            painter.Draw(BoardArt.Twinkle, Shapes.Around(0, 0, 60, 60));
            painter.Canvas.Restore();
        }
    }
}

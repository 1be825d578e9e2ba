namespace Dorvalo.Game.Match.Board;

/// <summary>The board with all that is fixed to it, resting at the origin of the canvas.</summary>
public sealed class Tabletop : Behaviour
{
    Routine? shake;

    /// <param name="magnitude">World units.</param>
    public void Shake(float duration, float magnitude)
    {
        // A shake that is cut short leaves the board askew, and the next would take that for its place.
        shake?.Stop();
        Node.Position = Vector2.Zero;
        shake = StartRoutine(Utils.Shake(Node, duration, magnitude));
    }
}

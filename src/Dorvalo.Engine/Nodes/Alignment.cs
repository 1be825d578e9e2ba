namespace Dorvalo.Engine.Nodes;

/// <summary>Where content sits in a rectangle that is larger than it.</summary>
public enum Alignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

public static class AlignmentExtensions
{
    extension(Alignment alignment)
    {
        /// <summary>0 at the left, 1 at the right.</summary>
        public float Across => (int)alignment % 3 / 2f;

        /// <summary>0 at the top, 1 at the bottom.</summary>
        public float Down => (int)alignment / 3 / 2f;

        /// <summary>Left for right and right for left, in the same row.</summary>
        public Alignment Mirrored => alignment + 2 - 2 * ((int)alignment % 3);
    }
}

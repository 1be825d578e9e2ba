namespace Dorvalo.Benchmarks;

/// <summary>A line of the table. Times differ from machine to machine, so what counts is a ratio within one run.</summary>
/// <param name="Against">What the measure is held against, in the same unit; null for a plain amount.</param>
/// <param name="Limit">The most that the ratio, or the plain amount, may be.</param>
sealed record Row(string Figure, double Measured, string Unit, double? Against = null, double? Limit = null)
{
    public double? Ratio => Measured / Against;

    public bool IsOverLimit => (Ratio ?? Measured) > Limit;
}

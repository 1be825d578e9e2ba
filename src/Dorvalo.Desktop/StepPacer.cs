namespace Dorvalo.Desktop;

/// <summary>Deals out sixty steps a second, however often or seldom it is asked. Times are seconds.</summary>
public sealed class StepPacer(double start)
{
    const int StepsPerSecond = 60;

    // A longer stall is a suspended computer or a debugger; replaying it would only fast-forward the game.
    const int MostStepsAtOnce = 30;

    long dealt;

    /// <summary>The number of steps that have fallen due since the last call.</summary>
    public int TakeDueSteps(double now)
    {
        var total = (long)((now - start) * StepsPerSecond) + 1;
        var due = total - dealt;
        dealt = total;
        return (int)Math.Min(due, MostStepsAtOnce);
    }

    public double TimeToNextStep(double now) => Math.Max(0, start + (double)dealt / StepsPerSecond - now);
}

namespace Dorvalo.Engine.Routines;

/// <summary>Resumes the running routines, in the order in which they were started.</summary>
static class Scheduler
{
    static readonly List<Routine> routines = [];

    public static Routine Start(Behaviour owner, IEnumerable<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (!owner.CanRun)
            routine.Stop();
        routines.Add(routine);
        routine.Begin();
        return routine;
    }

    public static void StopAll(Behaviour owner)
    {
        foreach (var routine in routines)
            if (routine.Owner == owner)
                routine.Stop();
    }

    public static void Resume(bool endOfFrame)
    {
        // Those started during this pass have had their first step already.
        for (int i = 0, count = routines.Count; i < count; i++)
            routines[i].Resume(endOfFrame);
        routines.RemoveAll(static routine => !routine.IsRunning);
    }
}

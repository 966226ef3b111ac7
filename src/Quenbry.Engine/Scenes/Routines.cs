/*
 * Keeps started routines in one list that is passed over twice a frame: Step, then StepEndOfFrame
 * for those awaiting Wait.EndOfFrame, which also drops finished ones.
 */
namespace Quenbry.Engine;

/// <summary>Steps the running routines in the order in which they were started.</summary>
static class Routines
{
    static readonly List<Routine> running = [];

    public static Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        running.Add(routine);
        routine.Step();
        return routine;
    }

    public static void StopAll(Component owner)
    {
        // FindAll copies the matches, so a finally block run by Stop may start a routine without
        // breaking this loop.
        foreach (var routine in running.FindAll(routine => routine.Owner == owner))
            routine.Stop();
    }

    public static void Step() => StepThose(atEndOfFrame: false);

    public static void StepEndOfFrame()
    {
        StepThose(atEndOfFrame: true);
        running.RemoveAll(static routine => routine.IsDone);
    }

    public static void Reset() => running.Clear();

    static void StepThose(bool atEndOfFrame)
    {
        // Routines added during the pass lie beyond count; Start already gave them their first
        // step.
        for (int i = 0, count = running.Count; i < count; i++)
        {
            if (running[i].WaitsForEndOfFrame == atEndOfFrame)
                running[i].Step();
        }
    }
}

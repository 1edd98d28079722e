/*
 * Runs iterator methods as work spread over frames. Start takes the first step at once; after that
 * StepAll moves each running routine on when its current wait is over, at most once a frame.
 * Stopping only clears IsRunning, and StepAll drops the ended routines from the shared list after
 * its loop, so a step may stop routines while the list is being walked.
 */
namespace Zintaro.Stage;

/// <summary>Work that is stepped frame by frame and ends when its owner is switched off or destroyed.</summary>
public sealed class Routine
{
    private static readonly List<Routine> theRunning = [];

    private readonly Component theOwner;
    private readonly IEnumerator<Wait> theSteps;
    private long theLastFrame;

    private Routine(Component owner, IEnumerable<Wait> steps) => (theOwner, theSteps) = (owner, steps.GetEnumerator());

    public bool IsRunning { get; private set; }

    public void Stop() => IsRunning = false;

    internal static Routine Start(Component owner, IEnumerable<Wait> steps)
    {
        // An object that is still waking counts, although it is not live yet.
        var canRun = owner.IsAwake && !owner.IsDestroyed && owner.Owner.Lineage().All(item => item.Active);
        var routine = new Routine(owner, steps) { IsRunning = canRun };
        if (canRun)
        {
            theRunning.Add(routine);
            routine.Step(isFirst: true);
        }

        return routine;
    }

    internal static void StopAll(Component owner)
    {
        foreach (var routine in theRunning)
            routine.IsRunning &= routine.theOwner != owner;
    }

    internal static void StepAll()
    {
        // A step may start further routines, which lengthens the list. An index allows that where
        // foreach would throw, and theLastFrame keeps the newcomers from a second step in this
        // frame.
        for (var i = 0; i < theRunning.Count; i++)
        {
            var routine = theRunning[i];
            routine.IsRunning &= routine.theOwner.IsLive;
            if (routine.IsRunning && routine.theLastFrame != Time.FrameCount)
                routine.Step(isFirst: false);
        }

        theRunning.RemoveAll(routine => !routine.IsRunning);
    }

    private void Step(bool isFirst)
    {
        theLastFrame = Time.FrameCount;
        try
        {
            // Current means nothing before the first MoveNext, so the first step doesn't ask it.
            if ((isFirst || theSteps.Current.IsOver) && !theSteps.MoveNext())
                Stop();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Error(exception);
        }
    }
}

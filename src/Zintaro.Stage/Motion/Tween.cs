namespace Zintaro.Stage;

/// <summary>
/// A chain of animation steps that starts by itself and ends with its owner:
/// <c>tile.Tween().Delay(0.2f).ScaleTo(1, 0.3f, Ease.OutBack).With.FadeTo(1, 0.1f).Then(Land)</c>.
/// </summary>
public sealed partial class Tween
{
    private static readonly List<Tween> theRunning = [];

    private readonly Component theOwner;
    private readonly List<Step> theSteps = [];
    private SceneObject theTarget;
    private float theTime;
    private bool theJoinsPrevious;
    private bool theLoops;

    internal Tween(Component owner)
    {
        theOwner = owner;
        theTarget = owner.Owner;
        theRunning.Add(this);
    }

    /// <summary>Whether any tween that will end is still playing.</summary>
    public static bool AnyRunning => theRunning.Exists(tween => tween is { IsRunning: true, theLoops: false });

    public bool IsRunning { get; private set; } = true;

    public float Duration { get; private set; }

    /// <summary>Lets the next step start together with the previous one, not after it.</summary>
    public Tween With
    {
        get
        {
            theJoinsPrevious = true;
            return this;
        }
    }

    /// <summary>Turns the following steps to another object.</summary>
    public Tween On(SceneObject target)
    {
        theTarget = target;
        return this;
    }

    public Tween Delay(float seconds) => Append(seconds, Ease.Linear, () => _ => { });

    public Tween Then(Action action) => Append(0, Ease.Linear, () => _ => action());

    /// <summary>Repeats the whole chain until it is stopped.</summary>
    public Tween Loop()
    {
        theLoops = true;
        return this;
    }

    /// <summary>Ends the tween where it is, or, when told to complete, as if it had played out.</summary>
    public void Stop(bool complete = false)
    {
        if (complete && IsRunning)
        {
            theLoops = false;
            Advance(Duration);
        }

        IsRunning = false;
    }

    internal static void StopAll(Component owner, bool complete)
    {
        foreach (var tween in theRunning.FindAll(tween => tween.theOwner == owner))
            tween.Stop(complete);
    }

    internal static void StepAll(float seconds)
    {
        // Tweens that these start begin with the next frame.
        for (int i = 0, count = theRunning.Count; i < count; i++)
            theRunning[i].Advance(seconds);
        theRunning.RemoveAll(tween => !tween.IsRunning);
    }

    /// <summary>Adds a step. <paramref name="begin"/> runs when its time has come, and gives what applies its progress.</summary>
    private Tween Append(float seconds, Easing? easing, Func<Action<float>> begin)
    {
        var start = theJoinsPrevious && theSteps.Count > 0 ? theSteps[^1].Start : Duration;
        theSteps.Add(new Step(start, seconds, easing ?? Ease.OutCubic, begin));
        Duration = Math.Max(Duration, start + seconds);
        theJoinsPrevious = false;
        return this;
    }

    private void Advance(float seconds)
    {
        theTime += seconds;
        foreach (var step in theSteps)
        {
            IsRunning &= !theOwner.IsDestroyed;
            if (IsRunning)
                step.Play(theTime);
        }

        if (theTime < Duration)
            return;
        IsRunning &= theLoops && Duration > 0;
        if (IsRunning)
        {
            theTime %= Duration;
            theSteps.ForEach(step => step.Rewind());
        }
    }

    private sealed class Step(float start, float seconds, Easing easing, Func<Action<float>> begin)
    {
        private Action<float>? theApply;
        private bool theIsDone;

        public float Start => start;

        public void Rewind() => (theApply, theIsDone) = (null, false);

        public void Play(float time)
        {
            if (theIsDone || time < start)
                return;
            theIsDone = time >= start + seconds;
            try
            {
                (theApply ??= begin())(theIsDone ? 1 : easing((time - start) / seconds));
            }
            catch (Exception exception)
            {
                theIsDone = true;
                Log.Error(exception);
            }
        }
    }
}

namespace Zintaro.Stage;

/// <summary>A step of a state. The state goes on to its next step when this one says that it has finished.</summary>
public abstract class StateAction
{
    private StateMachine? theMachine;
    private State? theState;
    private int theVisit;

    protected StateMachine Machine => theMachine ?? throw new InvalidOperationException("The action is in no state yet.");

    protected abstract void OnEnter();

    /// <summary>Every frame until the action finishes.</summary>
    protected virtual void OnUpdate()
    {
    }

    /// <summary>The action has finished, or its state was left first.</summary>
    protected virtual void OnExit()
    {
    }

    protected void Finish() => theState?.Finish(this);

    /// <summary>A <see cref="Finish"/> to call later, which does nothing if the state has been left since.</summary>
    protected Action Finisher()
    {
        var visit = theVisit;
        return () =>
        {
            if (visit == theVisit)
                Finish();
        };
    }

    internal void Join(StateMachine machine, State state) => (theMachine, theState) = (machine, state);

    internal void Enter()
    {
        theVisit++;
        Log.Guard(OnEnter);
    }

    internal void Step() => OnUpdate();

    internal void Exit() => Log.Guard(OnExit);
}

namespace Zintaro.Stage;

/// <summary>A flow of states, moved by named events. It starts over whenever its object is switched on.</summary>
public class StateMachine : Component
{
    private static readonly List<StateMachine> theLive = [];

    private State? theFirst;

    public StateMachine() => AnyState = new State(this, "Any");

    public State? Current { get; private set; }

    /// <summary>The state that the current one was entered from.</summary>
    public State? Previous { get; private set; }

    /// <summary>Answers the events that the current state doesn't.</summary>
    public State AnyState { get; }

    /// <summary>Sends an event to every machine that is live. All have answered when this returns.</summary>
    public static void Broadcast(string eventName)
    {
        foreach (var machine in theLive.ToArray())
            machine.Send(eventName);
    }

    public State AddState(string name)
    {
        var state = new State(this, name);
        theFirst ??= state;
        return state;
    }

    /// <summary>An event that nothing answers is dropped.</summary>
    public void Send(string eventName)
    {
        if (!IsLive)
            return;
        Begin();
        Log.Guard(Current?.AnswerTo(eventName) ?? AnyState.AnswerTo(eventName));
    }

    /// <summary>Leaves the current state, with whatever it had still to do, for another or for itself anew.</summary>
    public void GoTo(State state)
    {
        if (!IsLive)
            return;
        Current?.Exit();
        (Previous, Current) = (Current, state);
        state.Enter();
    }

    protected override void OnEnable() => theLive.Add(this);

    protected override void Update()
    {
        Begin();
        Current?.Update();
    }

    protected override void OnDisable()
    {
        theLive.Remove(this);
        Current?.Exit();
        Current = null;
    }

    private void Begin()
    {
        if (Current is null && theFirst is not null)
            GoTo(theFirst);
    }
}

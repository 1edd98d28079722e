namespace Zintaro.Stage;

/// <summary>One state of a flow: the actions it runs in turn when entered, and its answers to events.</summary>
public sealed class State
{
    private readonly StateMachine theMachine;
    private readonly List<StateAction> theActions = [];
    private readonly List<(string Event, Func<bool>? When, Action Answer)> theAnswers = [];
    private StateAction? theRunning;
    private State? theNext;

    internal State(StateMachine machine, string name) => (theMachine, Name) = (machine, name);

    public string Name { get; }

    public State Do(StateAction action)
    {
        action.Join(theMachine, this);
        theActions.Add(action);
        return this;
    }

    public State Do(Action call) => Do(new CallAction(call));

    /// <summary>Holds the following actions back for a while.</summary>
    public State Delay(float seconds) => Do(new WaitAction(() => Wait.Seconds(seconds)));

    public State WaitUntil(Func<bool> condition) => Do(new WaitAction(() => Wait.Until(condition)));

    /// <summary>Leaves for another state at this point, if a condition holds.</summary>
    public State If(Func<bool> condition, State target) => Do(() =>
    {
        if (condition())
            theMachine.GoTo(target);
    });

    /// <summary>The state that follows when every action has finished.</summary>
    public State Then(State next)
    {
        theNext = next;
        return this;
    }

    /// <summary>Answers an event by leaving for a state. Of several answers the first whose condition holds is given.</summary>
    public State On(string eventName, State target, Func<bool>? when = null) =>
        On(eventName, () => theMachine.GoTo(target), when);

    /// <summary>Answers an event without leaving.</summary>
    public State On(string eventName, Action answer, Func<bool>? when = null)
    {
        theAnswers.Add((eventName, when, answer));
        return this;
    }

    /// <summary>Leaves for a state when a button is clicked during this one.</summary>
    public State On(Button button, State target, Func<bool>? when = null)
    {
        button.Clicked += () =>
        {
            if (theMachine.Current == this && when?.Invoke() != false)
                theMachine.GoTo(target);
        };
        return this;
    }

    public override string ToString() => Name;

    internal Action? AnswerTo(string eventName) =>
        theAnswers.Find(entry => entry.Event == eventName && entry.When?.Invoke() != false).Answer;

    internal void Enter() => RunFrom(0);

    internal void Update() => theRunning?.Step();

    internal void Exit()
    {
        var interrupted = theRunning;
        theRunning = null;
        interrupted?.Exit();
    }

    internal void Finish(StateAction action)
    {
        if (action != theRunning)
            return;
        Exit();
        RunFrom(theActions.IndexOf(action) + 1);
    }

    private void RunFrom(int index)
    {
        if (index < theActions.Count)
            (theRunning = theActions[index]).Enter();
        else if (theNext is not null)
            theMachine.GoTo(theNext);
    }

    private sealed class CallAction(Action call) : StateAction
    {
        protected override void OnEnter()
        {
            var finish = Finisher();
            Log.Guard(call);
            finish();
        }
    }

    private sealed class WaitAction(Func<Wait> begin) : StateAction
    {
        private Wait theWait;

        protected override void OnEnter()
        {
            theWait = begin();
            OnUpdate();
        }

        protected override void OnUpdate()
        {
            if (theWait.IsOver)
                Finish();
        }
    }
}

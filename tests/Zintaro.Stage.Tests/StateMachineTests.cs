/*
 * Checks two rules of the state machine on the stage that StageRig starts. An event sent from
 * within an action ends the state at once, and a finisher handed out on one visit can't end a
 * later one. Each test wires its states first and then adds the machine to the root, which is when
 * it begins to run.
 */
namespace Zintaro.Stage.Tests;

public sealed class StateMachineTests : StageRig
{
    private readonly StateMachine theMachine = new();
    private readonly List<string> theTrace = [];

    [Fact]
    public void AnEventSentByAnActionCutsItsStateShort()
    {
        var (first, second, third) = (theMachine.AddState("First"), theMachine.AddState("Second"), theMachine.AddState("Third"));
        // The broadcast comes from inside the first action, so the second action is dropped. The
        // state's own "go" wins over the one of AnyState, or the trace would stay empty.
        first.Do(() => StateMachine.Broadcast("go")).Do(() => theTrace.Add("rest of the first")).On("go", second).Then(third);
        second.Do(() => theTrace.Add("second"));
        theMachine.AnyState.On("go", third);
        World.Root.Add(new SceneObject { Components = [theMachine] });
        Play();
        Assert.Equal(["second"], theTrace);
        // The second state has no "go" of its own, so now the one of AnyState applies.
        theMachine.Send("go");
        Assert.Equal(third, theMachine.Current);
    }

    [Fact]
    public void AnAnswerToAnEarlierVisitDoesNotFinishThePresentOne()
    {
        var (asking, done) = (theMachine.AddState("Asking"), theMachine.AddState("Done"));
        var question = new Question();
        asking.Do(question).On("again", asking).Then(done);
        World.Root.Add(new SceneObject { Components = [theMachine] });
        // This enters the same state anew, so OnEnter runs twice and the list holds a stale
        // finisher at 0 and the live one at 1.
        theMachine.Send("again");
        question.Answers[0]();
        Assert.Equal(asking, theMachine.Current);
        question.Answers[1]();
        Assert.Equal(done, theMachine.Current);
    }

    private sealed class Question : StateAction
    {
        public List<Action> Answers { get; } = [];

        protected override void OnEnter() => Answers.Add(Finisher());
    }
}

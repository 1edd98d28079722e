/*
 * Checks that a step of a state machine ends in one answer, whatever its task does. Each case runs
 * a step wired to the states Next and Failed, which note when they are entered, while a counter
 * notes how often the step's fallback was called.
 */
namespace Zintaro.Tests;

public sealed class FlowStepTests : StageTest
{
    /// <summary>
    /// A throw, at once or through the task, and a task that ends silently all lead to Failed. Once
    /// Success was sent, a later exception changes nothing.
    /// </summary>
    public static TheoryData<string, Func<StateMachine, Task>, string, int> Steps => new()
    {
        { "answers", flow => Answer(flow, FSMEventName.Success), "Next", 0 },
        { "throws", _ => throw new InvalidOperationException(), "Failed", 1 },
        { "throws later", async _ => await Task.FromException(new FormatException()), "Failed", 1 },
        { "answers, then throws", flow => throw Answered(flow, new InvalidOperationException()), "Next", 0 },
        { "ends without answering", _ => Task.CompletedTask, "Failed", 1 },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void AStepEndsInExactlyOneAnswer(string what, Func<StateMachine, Task> step, string expected, int unanswered)
    {
        var (flow, fixes) = (new StateMachine(), 0);
        var (next, failed) = (flow.AddState("Next"), flow.AddState("Failed"));
        var entered = new List<string>();
        next.Do(() => entered.Add("Next"));
        failed.Do(() => entered.Add("Failed"));
        var start = flow.AddStep(what, step, () => fixes++).On(FSMEventName.Success, next).On(FSMEventName.Fail, failed);
        World.Root.Add(new SceneObject { Components = [flow] });

        flow.GoTo(start);
        Play(0.1);

        // Entries are joined, so a second answer would show as "Next, Failed".
        Assert.Equal((expected, unanswered), (string.Join(", ", entered), fixes));
    }

    /// <summary>
    /// Sends the answer first and only then returns the exception for the caller to throw, which
    /// fixes the order.
    /// </summary>
    private static Exception Answered(StateMachine flow, Exception exception)
    {
        flow.Send(FSMEventName.Success);
        return exception;
    }

    private static Task Answer(StateMachine flow, string eventName)
    {
        flow.Send(eventName);
        return Task.CompletedTask;
    }
}

namespace Tavrin;

/// <summary>States that run a screen's step, which answers the flow that entered it with one event.</summary>
public static class FlowSteps
{
    /// <summary>
    /// A step that ends, however it ends, while its flow still waits for it is answered as failed, after
    /// <paramref name="onUnanswered"/> has put the screen's result right. Otherwise the screen would stay without a way on.
    /// </summary>
    public static State AddStep(this StateMachine flow, string name, Func<StateMachine, Task> step, Action onUnanswered)
    {
        var state = flow.AddState(name);
        return state.Do(() => Run().Forget());

        async Task Run()
        {
            try
            {
                await step(flow);
            }
            catch (Exception exception)
            {
                Log.Error(exception);
            }

            if (flow.Current != state)
                return;
            onUnanswered();
            flow.Send(FSMEventName.Fail);
        }
    }
}

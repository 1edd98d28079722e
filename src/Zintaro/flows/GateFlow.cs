namespace Tavrin;

/// <summary>Runs beside a scene's screens, and covers them with a popup while the player may not go on.</summary>
public sealed partial class GateFlow : StateMachine
{
    private const string Closed = "Closed";
    private const string Outdated = "Outdated";
    private const string Unverified = "Unverified";
    private const string Passed = "Passed";

    private readonly State theStart;
    private readonly State theStatusCheck;
    private readonly State theOpen;

    /// <summary>The gates of the service itself. They don't break into a turn, which is soon over.</summary>
    public GateFlow(Func<bool> isPlaying)
    {
        theStart = AddState("Start");
        theStatusCheck = AddState("Status check");
        theOpen = AddState("Open");
        var changed = AddState("Settings changed");
        var closed = AddState("Closed");
        var outdated = AddState("Outdated");

        theStart.Then(theStatusCheck);
        theStatusCheck.Do(new CheckAppStatus(Closed, Outdated, Unverified, Passed))
            .On(Closed, closed)
            .On(Outdated, outdated)
            .Then(theOpen);
        theOpen.On(FSMEventName.GameSettingsChanged, changed);
        changed.WaitUntil(() => !isPlaying()).Then(theStatusCheck);
        closed.Do(new HoldPopup(() => new NoticePopup(Illustrations.Maintenance, "popup_closed_title", "popup_closed_body")))
            .On(FSMEventName.GameSettingsChanged, theStatusCheck);
        outdated.Do(new HoldPopup(() => new UpdatePopup()))
            .On(FSMEventName.GameSettingsChanged, theStatusCheck);
    }

    public bool IsOpen => Current == theOpen;
}

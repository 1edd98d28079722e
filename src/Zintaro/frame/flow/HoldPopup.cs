namespace Tavrin;

/// <summary>Keeps a popup open for as long as its state lasts, and finishes when the popup closes by itself.</summary>
public sealed class HoldPopup(Func<Popup> make) : StateAction
{
    private Popup? thePopup;

    protected override void OnEnter()
    {
        var popup = thePopup = make();
        popup.HideStarted += Finisher();
        popup.Show();
    }

    protected override void OnExit() => thePopup?.Hide();
}

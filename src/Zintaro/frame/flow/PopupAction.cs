namespace Tavrin;

/// <summary>Opens a popup. Given an event, it holds its state until the popup starts hiding, and sends that.</summary>
public abstract class PopupAction(string? onClose) : StateAction
{
    protected void FinishWith(Popup popup, Action finish)
    {
        if (onClose is null)
        {
            finish();
            return;
        }

        var state = Machine.Current;
        popup.HideStarted += () =>
        {
            if (Machine.Current == state)
                Machine.Send(onClose);
            finish();
        };
    }
}

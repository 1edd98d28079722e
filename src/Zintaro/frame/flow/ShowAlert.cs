namespace Tavrin;

/// <summary>Opens an alert.</summary>
public sealed class ShowAlert(string title, string body, bool localized = true, string? onClose = null) : PopupAction(onClose)
{
    protected override void OnEnter() =>
        FinishWith(localized ? Overlay.ShowAlert(title.Localized(), body.Localized()) : Overlay.ShowAlert(title, body), Finisher());
}

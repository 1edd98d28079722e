/*
 * Opens an alert on entering its state; with localized true, the title and body are keys still to
 * be looked up.
 */
namespace Tavrin;

/// <summary>Opens an alert.</summary>
public sealed class ShowAlert(string title, string body, bool localized = true, string? onClose = null) : PopupAction(onClose)
{
    protected override void OnEnter() => FinishWith(Overlay.ShowAlert(ToText(title), ToText(body)), Finisher());

    private string ToText(string given) => localized ? given.Localized() : given;
}

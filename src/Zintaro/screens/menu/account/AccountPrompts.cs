namespace Tavrin;

/// <summary>The messages that the account screens share.</summary>
public static class AccountPrompts
{
    public static Popup ShowSuccess(string body) => Overlay.ShowMessage("line_great".Localized(), body);

    public static Popup ShowError(AuthErrorType result) => Overlay.ShowAlert("line_error".Localized(), result.ToReadableString());

    /// <summary>Comes before an Apple account is tied to anything else.</summary>
    public static Popup AskConsent(Action proceed) => Ask(AuthErrorType.RequiresConsent, proceed);

    /// <summary>Says what an operation requires, and calls back when the user accepts.</summary>
    public static Popup Ask(AuthErrorType requirement, Action proceed) => Overlay.ShowMessage(
        "line_notice".Localized(),
        requirement.ToReadableString(),
        Overlay.WindowIcon.Alert,
        aHasCloseButton: true,
        [new("button_accept".Localized(), proceed), new("button_back".Localized())],
        addToQueue: true);

    /// <summary>Signing out clears the games from this device, and with them a turn that the server has yet to get.</summary>
    public static Popup WarnOfUnsentTurn(Action signOut) => Overlay.ShowMessage(
        "popup_logout_unsent_title".Localized(),
        "popup_logout_unsent_body".Localized(),
        Overlay.WindowIcon.Alert,
        aHasCloseButton: true,
        [new("button_stay_signed_in".Localized()), Overlay.ButtonInfo.Warning("button_sign_out".Localized(), signOut)],
        addToQueue: false);

    /// <summary>The event with which a step that ended in this result answers its flow.</summary>
    public static string ToEvent(this AuthErrorType result) => result switch
    {
        AuthErrorType.None => FSMEventName.Success,
        AuthErrorType.Cancelled => FSMEventName.Cancel,
        _ => FSMEventName.Fail,
    };
}

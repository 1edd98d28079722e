using Zintaro.Cloud;

namespace Tavrin;

/// <summary>The messages that the account screens share.</summary>
public static class AccountPrompts
{
    public static Popup ShowSuccess(string body) => Overlay.ShowMessage("line_great".Localized(), body);

    public static Popup ShowError(AuthErrorType result) => Overlay.ShowAlert("line_error".Localized(), result.ToReadableString());

    /// <summary>An address that is linked although the mail to verify it did not go out, with the way to send it again.</summary>
    public static Popup ShowVerificationMailOwed() => Overlay.ShowMessage(
        "popup_verify_email_title".Localized(),
        "popup_email_linked_mail_unsent_body".Localized(),
        Overlay.WindowIcon.None,
        aHasCloseButton: true,
        [
            new("button_resend_mail".Localized(), () => ResendVerificationMail(Auth.Shared.GetEmailAddress()).Forget()),
            Overlay.ButtonInfo.Outline("button_not_now".Localized()),
        ],
        addToQueue: true);

    public static async Task ResendVerificationMail(string address)
    {
        using var block = Overlay.BlockAutoUnblockUI();
        try
        {
            await Auth.Shared.SendEmailVerification();
            ShowSuccess("line_verification_mail_sent".Localized(RichText.Escape(address)));
        }
        catch (CloudException exception)
        {
            Log.Warning("[AccountPrompts] " + exception.Message);
            ShowError(AuthErrorExtension.AuthError((int)exception.Error));
        }
    }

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

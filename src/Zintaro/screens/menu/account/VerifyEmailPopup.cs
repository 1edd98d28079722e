using Zintaro.Cloud;

namespace Tavrin;

/// <summary>Stands between a user whose e-mail address is not verified and the game.</summary>
public sealed partial class VerifyEmailPopup : NoticePopup
{
    private readonly string theEmailAddress = Auth.Shared.GetEmailAddress();

    /// <summary>Whether the mail went out, as far as this run knows.</summary>
    private static string BodyKey =>
        Auth.Shared.IsVerificationMailOwed ? "popup_verify_email_unsent_body" : "popup_verify_email_body";

    public void OnPasswordChange() => LoginButton.Interactable = CurrentPasswordInput.GetPassword(out _);

    public async Task OnLogin()
    {
        if (!CurrentPasswordInput.GetPassword(out var password))
            return;

        using var block = Overlay.BlockAutoUnblockUI();
        var result = await Auth.Shared.ReAuthenticateEmail(theEmailAddress, password);
        if (result.IsError())
            AccountPrompts.ShowError(result);
        else
            await Succeeds(LoginSuccess());
    }

    /// <summary>Signs in again with the password typed earlier in this run. Only a failure is reported to the flow.</summary>
    public async Task AutoLogin(StateMachine fsm)
    {
        if (Auth.Shared.SessionEmailPassword is { Length: > 0 } password && await TryLogin(password))
            return;
        Auth.Shared.SetSessionEmailPassword(null);
        fsm.Send(FSMEventName.Fail);
    }

    public async Task LoginSuccess()
    {
        await Auth.Shared.ReloadUser();
        ClosePopup();
    }

    public async Task OnProceed(StateMachine fsm)
    {
        if (!await Succeeds(Auth.Shared.ReloadUser()))
            return;
        if (Auth.Shared.NeedsEmailVerification())
            ClosePopup();
        else
            fsm.Send(FSMEventName.VerifyEmailProceed);
    }

    // The text said that the mail could not be sent; once it has gone, it says where.
    public async Task OnResendEmail()
    {
        await AccountPrompts.ResendVerificationMail(theEmailAddress);
        Body.Text = BodyKey.Localized();
    }

    public static void OnLogout()
    {
        if (GameDataManager.Shared.HasUnsentTurns)
            AccountPrompts.WarnOfUnsentTurn(() => Auth.Shared.SignOut().Forget());
        else
            Auth.Shared.SignOut().Forget();
    }

    public void ClosePopup() => Hide();

    /// <summary>Waits for a call to the server, and alerts the user when it fails.</summary>
    private static async Task<bool> Succeeds(Task call)
    {
        try
        {
            await call;
            return true;
        }
        catch (CloudException exception)
        {
            Log.Warning("[VerifyEmailPopup] " + exception.Message);
            AccountPrompts.ShowError(AuthErrorExtension.AuthError((int)exception.Error));
            return false;
        }
    }

    private async Task<bool> TryLogin(string password)
    {
        using var block = Overlay.BlockAutoUnblockUI();
        try
        {
            if ((await Auth.Shared.ReAuthenticateEmail(theEmailAddress, password)).IsError())
                return false;
            await LoginSuccess();
            return true;
        }
        catch (CloudException)
        {
            return false;
        }
    }
}

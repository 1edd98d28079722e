namespace Tavrin;

/// <summary>Says that the session has expired. It never finishes: the popup's button leads to the sign-in screen.</summary>
public sealed class IdTokenInvalid : StateAction
{
    public static void OnProceed()
    {
        WelcomeScreen.DefaultScreen = WelcomeScreen.ScreenName.Login;
        Auth.Shared.SignOut(isForced: true).Forget();
    }

    protected override void OnEnter() => Overlay.ShowMessage(
        "popup_invalid_token_title".Localized(),
        "popup_invalid_token_body".Localized(),
        Overlay.WindowIcon.None,
        aHasCloseButton: false,
        [Overlay.ButtonInfo.Warning("button_to_login".Localized(), OnProceed)],
        addToQueue: true);
}

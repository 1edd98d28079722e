/*
 * Builds the state graph for a player who isn't signed in. Start goes straight to Enter when there
 * is a local user; otherwise it signs out and picks the carousel or the sign-in form. The buttons
 * lead to states made by Step, each of which runs one of the login screen's tasks and moves on by
 * the event that ends it. E-mail and the three provider logins pass through Verify before Enter,
 * while the anonymous ones go to Enter directly. The steps share the login screen's LastResult,
 * from which the failure alert is made.
 */
namespace Tavrin;

/// <summary>The screens of a player who isn't signed in, and the ways between them.</summary>
public sealed class WelcomeFlow : StateMachine
{
    private readonly LoginScreen theLoginScreen;
    private readonly State theLogin;
    /// <summary>
    /// Step hands this state to On while the graph is still being built, so it has to be assigned
    /// before the first call to Step, the one for Verify.
    /// </summary>
    private readonly State theBanned;

    public WelcomeFlow(UI ui)
    {
        ui.AddComponent(new GateFlow(isPlaying: () => false));
        var welcomeScreen = ui.AddScreen(new WelcomeScreen());
        var screen = theLoginScreen = ui.AddScreen(new LoginScreen());

        var start = AddState("Start");
        var firstScreen = AddState("First screen");
        var carousel = AddState("Carousel");
        theLogin = AddState("Sign-in");
        theBanned = AddState("Banned");
        var resetMailSent = AddState("Reset mail sent");
        var enter = AddState("Enter");
        // Made ahead of the other steps because four of them take it as their next state.
        var verify = Step("Verify", screen.VerifyLogin, enter, theLogin);

        // A session without a name is a registration that broke off. It can be finished from the lobby.
        start.If(() => Auth.Shared.LocalUser is not null, enter)
            .Do(() => welcomeScreen.SignOut(this).Forget())
            .On(FSMEventName.Success, firstScreen);
        firstScreen.If(() => WelcomeScreen.GetDefaultScreen() == WelcomeScreen.ScreenName.Login, theLogin).Then(carousel);

        carousel.Show(welcomeScreen)
            .On(welcomeScreen.ButtonPlay, Step("Play", screen.CreateAnonymousUser, enter, carousel))
            .On(welcomeScreen.ButtonSignIn, theLogin);
        theLogin.Show(screen, back: carousel)
            .On(screen.AnonymousButton, Step("Anonymous", screen.CreateAnonymousUser, enter, theLogin))
            .On(screen.Form.SubmitButton, Step("E-mail", screen.LoginEmail, verify, theLogin))
            .On(screen.LoginAppleButton, Step("Apple", screen.LoginApple, verify, theLogin))
            .On(screen.LoginGoogleButton, Step("Google", screen.LoginGoogle, verify, theLogin))
            .On(screen.LoginFacebookButton, Step("Facebook", screen.LoginFacebook, verify, theLogin))
            .On(screen.ForgotPasswordButton, Step("Forgot password", screen.ForgotPassword, resetMailSent, theLogin));

        resetMailSent.Do(() => new ResetMailPopup(screen.EmailInput.Text.Trim()).Show()).Then(theLogin);
        theBanned.Do(new HoldPopup(() => new BannedPopup())).Do(new SignOut()).Then(theLogin);
        enter.Do(() => EnterLobby().Forget());
    }

    /// <summary>A state that runs one of the sign-in screen's steps, and goes back with an alert when that fails.</summary>
    private State Step(string name, Func<StateMachine, Task> step, State next, State back)
    {
        // Each step gets a failure state of its own, since the way back differs: "Play failed"
        // returns to the carousel, "E-mail failed" to the form.
        var failed = AddState(name + " failed")
            .Do(() => theLoginScreen.Form.ShowFailure(theLoginScreen.LastResult))
            .Then(back);
        // Cancel goes back without an alert; only Fail passes through the failure state.
        return this.AddStep(name, step, () => theLoginScreen.LastResult = AuthErrorType.Other)
            .On(FSMEventName.Success, next)
            .On(FSMEventName.Cancel, back)
            .On(FSMEventName.Fail, failed)
            .On(FSMEventName.Banned, theBanned);
    }

    private async Task EnterLobby()
    {
        // The main scene is loaded only after this task has completed.
        await theLoginScreen.OnContinueToOverview();
        Scenes.Load(App.MainScene);
    }
}

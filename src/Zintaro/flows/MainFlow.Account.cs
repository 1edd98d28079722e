/*
 * Adds registration and the gates that guard the signed-in account. The gate flow runs beside this
 * one and holds the start state until it is open. Each way to register is a step that answers with
 * success, cancel or failure, and the last two lead back to the form.
 */
namespace Tavrin;

public sealed partial class MainFlow
{
    private void AddAccountStates()
    {
        var screen = theUI.AddScreen(new RegisterScreen());
        var registered = AddState("Registered");
        var failed = AddState("Registration failed");
        var consent = AddState("Apple consent");

        var gates = theUI.AddComponent(new GateFlow(isPlaying: () => Current == theTurn));
        gates.GuardAccount(isEditingAccount: () => screen.IsShown || Current == theProfileEditor);
        theStart.WaitUntil(() => gates.IsOpen);

        // A step that ends without an answer leaves Other as the result, so that the failed state
        // has an error to show.
        State Connect(string name, Func<StateMachine, Task> step) =>
            this.AddStep(name, step, () => screen.LastResult = AuthErrorType.Other)
            .On(FSMEventName.Success, registered)
            .On(FSMEventName.Cancel, theRegistration)
            .On(FSMEventName.Fail, failed);

        var withApple = Connect("Register with Apple", screen.OnConnectWithAppleButton);

        // A registration whose answer got lost may have come through since.
        var isRegistered = false;
        // The property is fetched before the check that reads it.
        theRegistration.Do(new GetUserProperty(GetUserProperty.UserProperty.IsRegistered, value => isRegistered = value is true))
            .If(() => isRegistered, theLobby)
            .Show(screen, back: theLobby)
            .On(screen.Form.SubmitButton, Connect("Register with e-mail", screen.OnConnectWithEmailButton))
            .On(screen.LoginGoogleButton, Connect("Register with Google", screen.OnConnectWithGoogleButton))
            .On(screen.LoginFacebookButton, Connect("Register with Facebook", screen.OnConnectWithFacebookButton))
            .On(screen.LoginAppleButton, consent);
        // The state itself leads back to registration; only the prompt's callback goes on to
        // Apple.
        consent.Do(() => AccountPrompts.AskConsent(() => GoTo(withApple))).Then(theRegistration);
        failed.Do(() => screen.Form.ShowFailure(screen.LastResult)).Then(theRegistration);
        registered.Do(screen.OnUserUpdated);
    }
}

/*
 * Runs the sign-in operations and reports their outcome to a state machine. The entry methods for
 * anonymous, email and provider sign-in and for a password reset pass an operation to Attempt,
 * which blocks the UI, awaits it and lets HandleResult turn the result into an event. VerifyLogin
 * is a separate step that asks the server about the signed-in account through LoginServer. Both
 * steps set LastResult before the event goes out, so that whoever handles the event can read the
 * reason.
 */
using Zintaro.Cloud;

namespace Tavrin;

/// <summary>Turns the user's choice into a session. Each step answers the flow that entered it with one event.</summary>
public sealed partial class LoginScreen : UIScreen
{
    public AuthErrorType LastResult { get; set; }

    private static Auth Auth => Auth.Shared;

    public string GetLastResultString() => LastResult.ToLocaKey();

    public bool GetCredentials(out string email, out string password) => Form.GetCredentials(out email, out password);

    public Task CreateAnonymousUser(StateMachine stateMachine) => Attempt(stateMachine, async () =>
    {
        if (Auth.IsAuthenticated)
            await Auth.SignOut();
        return await Auth.SignInAnonymously();
    });

    public async Task LoginEmail(StateMachine stateMachine)
    {
        // Cleared first and stored again only after a success, so a failed or banned attempt
        // leaves no session password behind.
        Auth.SetSessionEmailPassword(null);
        if (!GetCredentials(out var email, out var password))
            await HandleResult(stateMachine, AuthErrorType.InvalidCredential);
        else if (await Attempt(stateMachine, () => Auth.SignInWithEmailAndPassword(email, password)))
            Auth.SetSessionEmailPassword(password);
    }

    public Task LoginApple(StateMachine stateMachine) => Attempt(stateMachine, Auth.AppleSignIn);

    public Task LoginGoogle(StateMachine stateMachine) => Attempt(stateMachine, Auth.SignInWithGoogle);

    public Task LoginFacebook(StateMachine stateMachine) => Attempt(stateMachine, Auth.SignInWithFacebook);

    public Task ForgotPassword(StateMachine stateMachine) => EmailInput.GetEmailAddress(out var email)
        ? Attempt(stateMachine, () => Auth.SendPasswordResetEmailAsync(email))
        : HandleResult(stateMachine, AuthErrorType.InvalidEmail);

    /// <summary>Turns a banned user away. True when the flow was told of a success.</summary>
    public async Task<bool> HandleResult(StateMachine stateMachine, AuthErrorType result)
    {
        var answer = result.ToEvent();
        if (!result.IsError() && await FirebaseManager.Shared.Database.IsBanned(Auth.UserId))
        {
            answer = FSMEventName.Banned;
            await Auth.SignOut();
        }

        // For a banned user LastResult keeps the error-free result; only the event and the false
        // return value tell of the ban.
        LastResult = result;
        stateMachine.Send(answer);
        return answer == FSMEventName.Success;
    }

    /// <summary>Asks whether the server knows the account that has just signed in. One that it doesn't is deleted.</summary>
    public async Task VerifyLogin(StateMachine stateMachine)
    {
        using var block = Overlay.BlockAutoUnblockUI();
        // Stands if LoginServer throws a CloudException, whose handler only logs. If Auth.Delete
        // throws one instead, UserNotFound is already stored and stays.
        LastResult = AuthErrorType.Other;
        try
        {
            LastResult = await LoginServer();
            if (LastResult == AuthErrorType.UserNotFound)
                await Auth.Delete();
        }
        catch (CloudException exception)
        {
            Log.Warning("[LoginScreen] " + exception.Message);
        }
        catch (Exception exception)
        {
            // A sign-in that got half way must not outlive the alert.
            Log.Error(exception);
            LastResult = AuthErrorType.Other;
        }

        if (LastResult.IsError())
            await Auth.SignOut();
        stateMachine.Send(LastResult.ToEvent());
    }

    public static async Task<AuthErrorType> LoginServer()
    {
        var response = await Request.Get(Settings.CloudFunctionLoginURL);
        if (!response.Success)
        {
            return response.Error switch
            {
                (int)AccountErrorType.NotExist => AuthErrorType.UserNotFound,
                (int)CloudError.ServerBusy => AuthErrorType.ServerBusy,
                _ => AuthErrorType.Other,
            };
        }

        // Reached only after a successful response. The forced refresh then asks for a new token
        // in place of a cached one.
        await Auth.Login();
        await Auth.GetToken(forceRefresh: true);
        return AuthErrorType.None;
    }

    public async Task OnContinueToOverview()
    {
        // Only anonymous users are counted here, and before the bootstrap, so the event doesn't
        // depend on how that ends.
        if (Auth.IsAnonymous)
            FirebaseManager.Shared.Analytics.Track(Analytics.NEW_PROFILE_CREATED);
        using var block = Overlay.BlockAutoUnblockUI();
        await Toolbox.Shared.Bootstrap(BootstrapLevel.Main);
    }

    protected override void Start()
    {
        theProviders.ShowEnabled();
    }

    private async Task<bool> Attempt(StateMachine stateMachine, Func<Task<AuthErrorType>> operation)
    {
        // Held until the method ends, so the UI stays blocked through the ban lookup and the
        // sending of the event as well.
        using var block = Overlay.BlockAutoUnblockUI();
        return await HandleResult(stateMachine, await operation());
    }
}

namespace Tavrin;

public sealed partial class GateFlow
{
    private VerifyEmailPopup? theVerifyPopup;
    private bool theIsVerificationOverdue;

    /// <summary>Adds the gates of a signed-in user. An address that is being entered need not be verified yet.</summary>
    public void GuardAccount(Func<bool> isEditingAccount)
    {
        var unverified = AddState("Unverified");
        var banned = AddState("Banned");
        var expired = AddState("Expired");
        bool IsSignedIn() => Auth.Shared is { IsAuthenticated: true, IsSigningOut: false };
        bool MustVerify() => IsSignedIn() && Auth.Shared.NeedsEmailVerification() && !isEditingAccount();
        bool CanEnd() => IsSignedIn() && Current != banned && Current != expired;

        theStart.If(() => Auth.Shared.IsTokenRefused, expired).Do(new CheckUserBan(FSMEventName.Banned, Passed));
        theStatusCheck.On(Unverified, unverified, when: MustVerify);
        theOpen.Do(() => theIsVerificationOverdue = false).WaitUntil(MustVerify).Then(theStatusCheck);

        // However the popup closes, the status is checked again, which brings it back until the address is verified.
        unverified.Do(new HoldPopup(MakeVerifyPopup))
            .On(FSMEventName.VerifyEmailProceed, () => theVerifyPopup?.AutoLogin(this).Forget())
            .On(FSMEventName.Fail, theStatusCheck)
            .Then(theStatusCheck);

        banned.Do(new HoldPopup(() => new BannedPopup())).Do(new SignOut());
        expired.Do(new IdTokenInvalid());
        AnyState.On(FSMEventName.Banned, banned, when: CanEnd).On(FSMEventName.IdTokenInvalid, expired, when: CanEnd);
    }

    private VerifyEmailPopup MakeVerifyPopup()
    {
        var popup = theVerifyPopup = new VerifyEmailPopup { NotYetLabel = { Active = theIsVerificationOverdue } };
        popup.ProceedButton.Clicked += () => popup.OnProceed(this).Forget();
        theIsVerificationOverdue = true;
        return popup;
    }
}

namespace Tavrin;

/// <summary>Starts the sign-out that a ban forces, which ends in the welcome scene, and lets its flow go on at once.</summary>
public sealed class SignOut : StateAction
{
    protected override void OnEnter()
    {
        Auth.Shared.SignOut(isForced: true).Forget();
        Finish();
    }
}

namespace Tavrin;

/// <summary>Starts the sign-out, which ends in the welcome scene, and lets its flow go on at once.</summary>
public sealed class SignOut : StateAction
{
    protected override void OnEnter()
    {
        Auth.Shared.SignOut().Forget();
        Finish();
    }
}

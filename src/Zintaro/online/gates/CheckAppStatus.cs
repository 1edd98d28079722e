/*
 * Checks once, on entry, what keeps the user out, and sends the flow the event name given for that
 * case. OnEnter hands the result of CheckStatus to OnCheck, which sends the event and then
 * finishes the action.
 */
namespace Tavrin;

/// <summary>Tells its flow the first thing that stands between the user and the game.</summary>
public sealed class CheckAppStatus(string isClosed, string needsUpdate, string emailNotVerified, string noStatus) : StateAction
{
    public enum AppStatus
    {
        None,
        IsClosed,
        NeedsUpdate,
        EmailNotVerified,
    }

    public static AppStatus CheckStatus()
    {
        // The order is the priority: a closed game hides an outdated version, and both hide an
        // unverified address.
        if (GameSettings.Closed)
            return AppStatus.IsClosed;
        if (Settings.VersionCode < GameSettings.MinimumAppVersionCode)
            return AppStatus.NeedsUpdate;
        return Auth.Shared.NeedsEmailVerification() ? AppStatus.EmailNotVerified : AppStatus.None;
    }

    public void OnCheck(AppStatus status)
    {
        var finish = Finisher();
        Machine.Send(status switch
        {
            AppStatus.IsClosed => isClosed,
            AppStatus.NeedsUpdate => needsUpdate,
            AppStatus.EmailNotVerified => emailNotVerified,
            _ => noStatus,
        });
        finish();
    }

    protected override void OnEnter() => OnCheck(CheckStatus());
}

/*
 * Turns a login request into an access token: FacebookLogin calls it, the dialog yields an
 * account, and that account's secret is the token. Initialize must come first, as a login throws
 * Unavailable until IsEnabled is true.
 */
namespace Tavrin;

/// <summary>Starts Facebook Login and runs its dialog, for which the stand-in serves.</summary>
public sealed class FacebookManager : Component
{
    public static FacebookManager Shared { get; private set; } = new();

    public bool IsEnabled { get; private set; }

    public Task<bool> Initialize() => Task.FromResult(IsEnabled = true);

    /// <summary>Gives the access token.</summary>
    public async Task<string> LoginWithReadPermissions(IReadOnlyList<string> perms)
    {
        if (!IsEnabled)
            throw new AuthException(AuthErrorType.Unavailable);

        var account = await StandInDialog.Ask(Auth.Provider.Facebook);
        var outcome = account is null ? "cancelled" : "granted " + string.Join(", ", perms);
        Log.Info("[FacebookManager] LoginWithReadPermissions result:" + outcome);
        // No account means the user cancelled. The log line above names the outcome and
        // permissions but leaves out the secret.
        return account?.Secret ?? throw new AuthException(AuthErrorType.Cancelled);
    }

    /// <summary>
    /// IsEnabled belongs to the instance, so Initialize has to be called on the one set here.
    /// </summary>
    protected override void Awake() => Shared = this;
}

/*
 * Covers both directions of an invitation link: sharing the player's own and following one that
 * was received. ShareInviteLink requests a link or reuses the earlier one and raises a flag, which
 * Update answers with the share sheet or an error. For received links, OnGameLinkInvite either
 * opens the invitation at once or shows a toast; in the second case OpenReceivedLink picks the
 * link up when the lobby is next shown.
 */
namespace Tavrin;

public sealed partial class OverviewScreen
{
    /// <summary>
    /// Means that an answer is due. Raised together with a null result, it stands for a failed
    /// request.
    /// </summary>
    private bool theGameShareInviteFlag;
    /// <summary>
    /// Stays null after a failure, so the next tap asks again.
    /// </summary>
    private Uri? theGameShareInviteResult;

    /// <summary>Shares the player's invitation link, which is asked for only once.</summary>
    public void ShareInviteLink()
    {
        HideNewGameOptions();
        if (theGameShareInviteResult is not null)
        {
            theGameShareInviteFlag = true;
        }
        else if (Auth.Shared.LocalUser?.Player is { } player)
        {
            FirebaseManager.Shared.DynamicLink.GetShortDynamicLink(
                Settings.DynamicLinkPath.GameInvite,
                player.UserId,
                "dynamic_link_game_invite_title".Localized(),
                RichText.ToPlain("dynamic_link_game_invite_description".Localized(RichText.Escape(player.DisplayName))),
                new Uri(Settings.DynamicLinkImageUrl),
                OnInviteLinkCreated);
        }
    }

    protected override void Update()
    {
        base.Update();
        if (!theGameShareInviteFlag)
            return;
        // Lowered before acting, so that one tap leads to one sheet and not to one per frame.
        theGameShareInviteFlag = false;
        if (theGameShareInviteResult is { } link)
            ShareSheet.Share("dynamic_link_game_invite_share".Localized(link.AbsoluteUri), "toast_invite_copied".Localized());
        else
            Overlay.ShowMessage("line_error".Localized(), "line_unknown_error".Localized());
    }

    private static void OpenReceivedLink()
    {
        // The order matters: registration is checked before the link is taken, so a guest's link
        // stays available until they have an account.
        if (Auth.Shared.LocalUser is not { IsRegistered: true } user
            || FirebaseManager.Shared.DynamicLink.GetDynamicLink(Settings.DynamicLinkPath.GameInvite) is not { } link
            || InviterOf(link) is not { } inviter)
        {
            return;
        }

        NewGameLinkScreen.SetPlayers(user.Player, inviter);
        StateMachine.Broadcast(FSMEventName.NewGameLink);
    }

    /// <summary>
    /// Gives null for another path, a missing parameter or the player's own id, so nobody can
    /// accept their own invitation.
    /// </summary>
    private static Player? InviterOf(DynamicLink.Result link) =>
        link.Path == Settings.DynamicLinkPath.GameInvite
        && link.Parameters.TryGetValue("id", out var id) && id != Auth.Shared.UserId
        && link.Parameters.TryGetValue("name", out var name)
        && link.Parameters.TryGetValue("tag", out var tag)
            ? new Player(id, name, tag)
            : null;

    private void OnInviteLinkCreated(Uri? link)
    {
        (theGameShareInviteResult, theGameShareInviteFlag) = (link, true);
        FirebaseManager.Shared.Analytics.Track(Analytics.INVITE_LINK_CREATED);
    }

    // Only the lobby leads to the invitation. Taking the link anywhere else would lose it.
    private void OnGameLinkInvite(object? sender, DynamicLink.Result result)
    {
        // The toast reads only the event's result and leaves the link itself untaken.
        if (IsShown && Auth.Shared.IsRegistered)
        {
            OpenReceivedLink();
        }
        else if (InviterOf(result) is { } inviter)
        {
            var key = Auth.Shared.IsRegistered ? "toast_invite_in_lobby" : "toast_invite_register_first";
            Toast.Show(key.Localized(RichText.Escape(inviter.DisplayName)), Icons.Mail);
        }
    }
}

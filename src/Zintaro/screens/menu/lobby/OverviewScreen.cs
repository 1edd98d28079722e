/*
 * Ties the lobby to the app: its life cycle, pull-to-refresh, the tutorial and the profile. Start
 * and OnDestroy frame the subscription to invitation links, while showing and hiding frame the one
 * to chat updates. Each showing also continues the tutorial for guests or checks messaging for
 * players with games, and then looks for a waiting invitation.
 */
namespace Tavrin;

/// <summary>The lobby: the player's games in three groups, and the ways to start another.</summary>
public sealed partial class OverviewScreen : UIScreen
{
    private readonly TutorialController theTutorial;
    /// <summary>
    /// Lives as long as this screen object, so the tutorial's start is sent at most once for it.
    /// </summary>
    private bool theHasSeenTutorial;

    /// <summary>The player wants to change their name, picture or account.</summary>
    public event Action? EditProfileChosen;

    /// <summary>
    /// Does nothing for a registered player. Otherwise it asks first, and only "yes" leads to the
    /// registration.
    /// </summary>
    public static void GoToRegister()
    {
        if (Auth.Shared.IsRegistered)
            return;
        InlayManager.Clear();
        Overlay.ShowMessage(
            "popup_register_first_title".Localized(),
            "popup_register_first_body".Localized(),
            Overlay.WindowIcon.None,
            aHasCloseButton: false,
            [new Overlay.ButtonInfo("button_yes".Localized(), () => StateMachine.Broadcast(FSMEventName.ShowRegistration))],
            addToQueue: true);
    }

    public void OnRefreshControlProgress()
    {
        // At 0.5 the label is half opaque and asks to drag on; from 1 on it is fully opaque and
        // asks to release.
        var progress = UIRefreshControl.Progress;
        UIRefreshLabel.Color = UIRefreshLabel.Color.SetAlpha(Math.Min(progress, 1));
        UIRefreshLabel.Text = (progress < 1 ? "overview_refresh_drag_label" : "overview_refresh_release_label").Localized();
    }

    public async Task OnRefreshControlRefresh()
    {
        // Disposed when the method ends, so input stays blocked for the whole refresh.
        using var block = Overlay.BlockAutoUnblockUI();
        await GameDataManager.Shared.Refresh();
        UIRefreshControl.EndRefreshing();
    }

    protected override void Start()
    {
        GameUpdateScrollRect.ScrollParent = OverviewScrollRect;
        AvatarCache.Shared?.Get(Auth.Shared.LocalUser?.Player, Avatar.Size.Small);
        // Kept while the lobby is hidden, so that a link arriving on another screen still gets its
        // toast.
        FirebaseManager.Shared.DynamicLink.DynamicLinkReceived += OnGameLinkInvite;
    }

    protected override void OnUIScreenShowStart()
    {
        base.OnUIScreenShowStart();
        if (!Auth.Shared.IsRegistered)
            ContinueTutorial();
        else if (AppStats.Shared.TurnsPlayed > 0 || GameDataManager.Shared.HasGames)
            FirebaseManager.Shared.Messaging.CheckInitialized().Forget();

        // Picks up a link that came while the lobby was hidden or the player had no account.
        OpenReceivedLink();
        ChatManager.Shared.OnChatOverviewUpdate += OnChatContainerUpdate;
    }

    protected override void OnUIScreenHideStart()
    {
        base.OnUIScreenHideStart();
        // Closes at once, as the screen is about to leave.
        HideNewGameOptions(instant: true);
        ChatManager.Shared.OnChatOverviewUpdate -= OnChatContainerUpdate;
    }

    protected override void OnUIScreenBackButton() => HideNewGameOptions();

    protected override void OnDestroy()
    {
        FirebaseManager.Shared.DynamicLink.DynamicLinkReceived -= OnGameLinkInvite;
        // Covers a screen that is destroyed without being hidden first; removing a handler twice
        // has no effect.
        ChatManager.Shared.OnChatOverviewUpdate -= OnChatContainerUpdate;
    }

    private static void OpenShop() => Overlay.ShowShop(ShopTabType.Boosts);

    private void ContinueTutorial()
    {
        // A missing practice game fails this pattern too and leads to the start. If it is the
        // player's own turn and the tutorial was seen, nothing is sent.
        if (GameDataManager.Shared.GetGameById(TutorialGameData.Identifier) is { IsYourCurrentTurn: false })
        {
            theTutorial.SendEvent(FSMEventName.TutorialContinue);
        }
        else if (!theHasSeenTutorial)
        {
            theTutorial.SendEvent(FSMEventName.TutorialStart);
            theHasSeenTutorial = true;
        }
    }

    /// <summary>
    /// A guest has no profile to show and is asked to register. Editing is passed on through
    /// EditProfileChosen.
    /// </summary>
    private void ShowOwnProfile()
    {
        if (Auth.Shared.LocalUser is { IsRegistered: true } user)
            Overlay.ShowProfile(user.Player).Offer("line_edit_profile".Localized(), Icons.Edit, Edit);
        else
            GoToRegister();

        void Edit() => EditProfileChosen?.Invoke();
    }
}

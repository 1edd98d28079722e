/*
 * Fills the profile with one player and reacts to clicks. Initialize shows the name and picture at
 * once and starts LoadStats, which later replaces the spinner with numbers and enables the start
 * button. A click on the avatar opens DetailAvatar, which calls back through IDetailAvatar so that
 * the rest can fade away and return. Faded passes each step of that fade on to the window around
 * the view.
 */
namespace Tavrin;

/// <summary>A player's name, picture and statistics, with a button that starts a game against them.</summary>
public sealed partial class ProfileView : Column, IDetailAvatar
{
    /// <summary>
    /// Shorter than the half second in which DetailAvatar grows, so the surroundings are gone
    /// before the picture has its full size.
    /// </summary>
    private const float FadeInSec = 0.3f;

    private Player? thePlayer;
    private Action? theCreateGameCallback;

    /// <summary>How much is left of everything but the picture, while that grows or shrinks.</summary>
    public event Action<float>? Faded;

    public void Initialize(Player aPlayer, Action? aCreateGameCallback)
    {
        (thePlayer, theCreateGameCallback) = (aPlayer, aCreateGameCallback);
        Avatar.Initialize(aPlayer, false);
        NameLabel.Text = aPlayer.FullName;
        DetailAvatar.Initialize(Avatar, this);
        // The button is left out on the player's own profile and where no callback came.
        ActionButton.Active = aPlayer.UserId != Auth.Shared.UserId && aCreateGameCallback is not null;
        // Stays disabled until LoadStats has its numbers.
        ActionButton.Interactable = false;
        LoadStats(aPlayer).Forget();
    }

    /// <summary>Starts a game, unless one with this player is going on: then it says how that stands, or asks first.</summary>
    public void OnStartGameTap()
    {
        if (thePlayer is null || theCreateGameCallback is null)
            return;
        if (GameDataManager.Shared.GetGameByUserId(thePlayer.UserId) is not { } game)
        {
            theCreateGameCallback();
            return;
        }

        // The second value is the name put into the text. It is the opponent's except at turn 0 on
        // the player's own turn, which takes game.You. A TurnTotal of 1 with the opponent to move,
        // for example, gives the pending invitation text.
        var (bodyKey, named) = (game.TurnTotal, game.IsYourCurrentTurn) switch
        {
            (0, false) => ("popup_already_game_wait_body", thePlayer),
            (0, true) => ("popup_opponent_turn_body", game.You),
            (1, true) => ("popup_already_invite_waiting_for_you_body", thePlayer),
            (1, false) => ("popup_already_pending_invite_body", thePlayer),
            _ => ("popup_already_game_with_player_body", thePlayer),
        };
        // Only a TurnTotal above 1 offers a yes button that starts another game; at 0 or 1 the
        // message merely informs.
        Overlay.ShowMessage(
            "popup_already_game_with_player_title".Localized(),
            bodyKey.Localized(RichText.Escape(named.DisplayName)),
            Overlay.WindowIcon.None,
            aHasCloseButton: true,
            game.TurnTotal > 1
                ? [Overlay.ButtonInfo.Outline("button_yes".Localized(), theCreateGameCallback), new("button_not_now".Localized())]
                : null,
            addToQueue: true);
    }

    public void OnAvatarClick()
    {
        if (Avatar.HasCustomImage)
            DetailAvatar.Show();
    }

    public void OnDetailAvatarShowStart()
    {
        // Hidden at once and brought back only in OnDetailAvatarHideFinished, so it does not hang
        // in place while the picture moves.
        Avatar.CosmeticImage.Alpha = 0;
        FadeTo(0, Ease.OutCubic);
    }

    public void OnDetailAvatarHideStart() => FadeTo(1, Ease.InCubic);

    public void OnDetailAvatarHideFinished() => Avatar.CosmeticImage.Tween().FadeTo(1, FadeInSec);

    // The picture may still be on its way when the popup opens.
    protected override void Update() => theAvatarButton.Interactable = Avatar.HasCustomImage;

    private void FadeTo(float alpha, Easing easing) =>
        this.Retween().Value(Alpha, alpha, FadeInSec, value => Faded?.Invoke(Alpha = value), easing);

    private async Task LoadStats(Player player)
    {
        var stats = await ProfileDataManager.Shared.GetProfileStats(player.UserId, true, true);
        // The popup may have been closed during the wait, and its controls must not be touched
        // then.
        if (IsDestroyed)
            return;
        LoadIndicator.Active = false;
        if (stats is null)
        {
            Overlay.ShowUnknownError();
            return;
        }

        GamesWonValueLabel.Text = stats.WinPercentage.ToText() + "<sup>%</sup>";
        ScoreValueLabel.Text = stats.AverageScore.ToText();
        StatsContainer.Active = ActionButton.Interactable = true;
        StatsContainer.Tween().FadeTo(1, FadeInSec);
    }
}

namespace Tavrin;

public sealed partial class GameResultScreen
{
    /// <summary>Kept until the screen is back from the transition to the next match.</summary>
    private static bool theRewardCapHit;

    /// <summary>A reward was collected since the screen last began to show.</summary>
    public static bool RewardCollected { get; private set; }

    private static async Task OnButtonReward()
    {
        if (CurrentGameData is not { IsMatchFinished: true } game || Overlay.IsBlocked)
            return;

        // Until the last turn has arrived, the server would take this for a repeated claim of the match before.
        if (game is GameData { HasUnsentTurn: true })
        {
            Overlay.ShowAlert("popup_turn_saved_title".Localized(), "popup_reward_waits_body".Localized());
            return;
        }

        StateMachine.Broadcast(FSMEventName.MatchRewardCollect);
        MatchReward? reward;
        using (Overlay.BlockAutoUnblockUI())
            reward = await MatchReward.Claim(game);

        if (reward is null)
        {
            StateMachine.Broadcast(FSMEventName.MatchRewardCollectFailed);
            Overlay.ShowUnknownError();
            return;
        }

        game.OnRewardClaimed();
        (RewardCollected, theRewardCapHit) = (true, reward.IsCapHit);
        FirebaseManager.Shared.Analytics.Track(Analytics.GAME_REWARD_CLAIMED, ("coins", reward.Added));
        if (reward.IsCapHit)
            FirebaseManager.Shared.Analytics.Track(Analytics.COIN_LIMIT_REACHED);
        ShowReward(reward).HideFinished += () => StateMachine.Broadcast(FSMEventName.MatchRewardCollectSuccess);
    }

    private static Popup ShowReward(MatchReward reward) => reward.Added > 0
        ? Overlay.ShowItemReceived(null, reward.ItemId, reward.Added, reward.Balance, reward.IsCapHit)
        : Overlay.ShowMessage(
            "popup_match_finished_no_reward_title".Localized(),
            "popup_match_finished_no_reward_body".Localized(),
            Overlay.WindowIcon.Alert,
            aHasCloseButton: false,
            aButtonList: null,
            addToQueue: true);
}

namespace Tavrin;

// Rewarded videos are switched off: none is ever loaded, shown or rewarded.
public sealed partial class AdManager
{
    public const string RewardVideoADUnitID = "zintaro-reward-video";

    /// <summary>Whoever asks for a rewarded video. There is nothing to tell it.</summary>
    public interface IRewardVideoListener;

    public bool IsRewardVideoAllowed => false;

    public bool HasRewardVideoReady() => false;

    public void RequestRewardedVideo()
    {
    }

    public void ShowRewardVideo(IRewardVideoListener listener)
    {
    }

    /// <summary>What to tell a player who has asked for an ad.</summary>
    public sealed record AdDisplayStatus(bool IsLoading, bool WillShow, string LocalizedErrorTitle, string LocalizedErrorMessage);
}

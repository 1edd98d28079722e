namespace Tavrin;

/// <summary>Trades coins for a pack behind the UI block, and tells its flow how that went.</summary>
public sealed class TradeProduct(string onSuccess, string onFail) : StateAction
{
    public TradeManager.PackId PackId { get; set; }

    public TradeManager.TradeErrorType TradeError { get; private set; }

    public string? RawResultData { get; private set; }

    public void Reset() => (PackId, TradeError, RawResultData) = (default, default, null);

    protected override void OnEnter() => Trade(Finisher()).Forget();

    private async Task Trade(Action finish)
    {
        using (Overlay.BlockAutoUnblockUI())
        {
            (TradeError, RawResultData) = await Toolbox.Shared.TradeManager.TradeCoinsForPack(PackId);
            Machine.Send(TradeError == TradeManager.TradeErrorType.None ? onSuccess : onFail);
        }

        finish();
    }
}

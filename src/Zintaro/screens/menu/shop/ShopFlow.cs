namespace Tavrin;

/// <summary>The shop's flow. It takes one order at a time, so a second click during a trade buys nothing.</summary>
public sealed class ShopFlow : StateMachine
{
    public ShopFlow(ShopView shop)
    {
        var trade = new TradeProduct(FSMEventName.Success, FSMEventName.Fail);
        var browsing = AddState("Browsing");
        var trading = AddState("Trading");
        var traded = AddState("Traded");
        var refused = AddState("Refused");

        browsing.Do(trade.Reset).On(FSMEventName.TradeProduct, trading);
        trading.Do(() => trade.PackId = SelectedPackId).Do(trade).On(FSMEventName.Success, traded).On(FSMEventName.Fail, refused);
        traded.Do(() => shop.TradeSuccess(trade.PackId, trade.RawResultData)).Then(browsing);
        refused.Do(() => ShopView.TradeError(trade.TradeError)).Then(browsing);

        // What is owned and worn can also change on another device, or through a trade whose reply got lost.
        AnyState.On(FSMEventName.InventoryUpdate, shop.Tabs.UpdateProducts);
        AnyState.On(FSMEventName.ProfileDataUpdate, shop.Tabs.UpdateProducts);
    }

    public TradeManager.PackId SelectedPackId { get; set; }
}

/*
 * Buys, wears and spends what the shop sells, and checks the balances, the counters on screen and
 * the popup for received items. Most tests begin with Shopper, which registers a player, sets the
 * coins and opens the shop; from there they tap tiles by pack name and compare Stock, Counters or
 * Figures with worked-out amounts. The sums rest on the prices in force, such as 30 coins for
 * three hints, so a change of price has to be carried through here.
 */
using static Tavrin.TradeManager;

namespace Zintaro.Journeys;

public sealed class ShopJourney : Journey
{
    /// <summary>
    /// Tiles are found by the name of their pack, so nameof keeps these in step with the enum.
    /// </summary>
    private const string ThreeHints = nameof(PackId.zintaro_hint_pack2);
    private const string StarGlasses = nameof(PackId.zintaro_customize_ai5);
    private const string Crown = nameof(PackId.zintaro_customize_ai17);

    [Fact]
    public async Task APurchaseCountsUpAndEveryCounterFollows()
    {
        var ann = await Shopper(coins: 100);
        await ann.SetBalance(ItemId.Hints, 2);
        Assert.Equal(["100", "100", "2"], Counters(ann)[..3]);

        ann.Tap(ThreeHints);
        ann.See(Popups.ItemReceived);
        // The popup moves the bought hints over one by one: 3 added and 2 owned, then 1 and 4,
        // then 0 and 5. The sum stays 5 throughout.
        Assert.Equal(("3", "2"), Figures(ann));
        // Neither Escape nor a tap beside the popup may close it while it is still counting; the
        // figures go on to 1 and 4 afterwards.
        ann.Press(Key.Escape);
        ann.TapAt(new Vector2(20, 20));
        ann.WaitUntil(() => Figures(ann) == ("1", "4"));
        Assert.False(ann.Sees("button_great"));
        ann.See("button_great");
        Assert.Equal(("0", "5"), Figures(ann));

        // With the count finished and the button in sight, Escape does close the popup.
        ann.Press(Key.Escape);
        ann.See("shop_title");
        Assert.Equal(["70", "70", "5"], Counters(ann)[..3]);
    }

    [Fact]
    public async Task EveryPackIsOnSaleAtThePriceThatTheServerTakes()
    {
        // The balance is not topped up along the way, so 7000 coins must last for all the packs
        // and the three bundles.
        var ann = await Shopper(coins: 7000);
        // GetValues sorts by value, and Skip leaves out the lowest one.
        foreach (var packId in Enum.GetValues<PackId>().Skip(1))
        {
            // The tab is switched once, so the packs from this one onwards in the enum must have
            // their tiles on the avatar tab.
            if (packId == PackId.zintaro_namechange)
                ann.Tap("shop_tab_avatar");
            var (itemId, amount, cost) = ann.Ask(() =>
            {
                var pack = Toolbox.Shared.TradeManager.GetPackDetails(packId);
                return (pack.GetItemId(), pack.Value, pack.Cost);
            });

            var (coins, stock) = (ann.Balance(ItemId.Coins), ann.Balance(itemId));
            Assert.EndsWith(cost > 0 ? $"{cost}" : "Special", ann.Read(packId.ToString()));
            if (cost > 0)
                ann.Buy(packId.ToString());
            // For a pack that was not bought the balances stay as they were, so this holds only if
            // its cost and amount are both zero.
            Assert.Equal((coins - cost, stock + amount), (ann.Balance(ItemId.Coins), ann.Balance(itemId)));
        }

        // The special items come in bundles, of which one may own a part already.
        await ann.SetBalance("ai12", 1);
        foreach (var bundle in new[] { "shop_bundle_1", "shop_bundle_2", "shop_bundle_3" })
            ann.Buy(bundle);
        Assert.False(ann.Sees(nameof(ShopBundleView)));
        // Exactly one of each also means that the ai12 owned beforehand was not counted twice.
        Assert.All(Enumerable.Range(1, 19), number => Assert.Equal(1, ann.Balance($"ai{number}")));
    }

    [Fact]
    public async Task WhatIsWornIsNamedOnItsTileAndSeenByTheOpponent()
    {
        var ann = await Shopper(coins: 2000);
        ann.Tap("shop_tab_avatar");
        ann.Buy(StarGlasses);
        ann.Buy(Crown);
        // Tapping a tile that is already owned puts the item on instead of buying it again.
        ann.Tap(StarGlasses);
        ann.See(new Target("line_wearing").Within(StarGlasses));
        Assert.False(ann.CanTap(StarGlasses));

        ann.Tap(Crown);
        ann.See(new Target("line_wearing").Within(Crown));
        ann.See(new Target("button_wear").Within(StarGlasses));
        // The two purchases took 1550 of the 2000 coins; changing what is worn costs nothing.
        Assert.Equal(450, ann.Balance(ItemId.Coins));

        var bob = this.NewRegisteredPlayer("Bob");
        bob.Invite(ann);
        bob.WaitUntil(() => bob.Ask(() => Game.All<Image>().Any(image => image.Sprite == AvatarItemArt.For("ai17"))));
    }

    [Fact]
    public async Task WhatIsBoughtCanBeSpentInATurn()
    {
        var (ann, _, _) = this.TwoPlayersInAGame();
        await ann.SetBalance(ItemId.Hints, 0);
        await ann.SetBalance(ItemId.Undoes, 0);
        ann.OpenShop();
        ann.Buy(ThreeHints);
        ann.Buy(nameof(PackId.zintaro_undo_pack1));
        ann.Tap("Close");

        ann.OpenGameWith("Bob");
        ann.StartTurn();
        ann.Tap("button_hint");
        ann.PlayAWord();
        ann.Tap("button_undo");
        // Three hints less the one used leaves 2, the single undo is gone, and the score is back
        // at 0 because the word was taken back.
        ann.WaitUntil(() => (ann.Balance(ItemId.Hints), ann.Balance(ItemId.Undoes), ann.Score()) == (2, 0, "0"));
    }

    [Fact]
    public async Task NoCoinsGoWithoutTheGoods()
    {
        // One coin short of the price of 30.
        var ann = await Shopper(coins: 29);
        await ann.SetBalance(ItemId.Hints, 0);
        ann.Tap(ThreeHints);
        ann.Acknowledge("popup_trade_not_enough_coins_body");
        Assert.Equal((29, 0), Stock(ann));

        await ann.SetBalance(ItemId.Coins, 100);
        var tile = ann.PlaceOf(ThreeHints);
        ann.Tap(ThreeHints);
        // The second tap lands where the tile was and must not buy again: one purchase leaves 70
        // coins and 3 hints.
        ann.TapAt(tile);

        // Other tiles lie under this button.
        var great = ann.PlaceOf("button_great");
        ann.Tap("button_great");
        ann.See("shop_title");
        // A double click's second press comes after the popup has closed, and must not buy the
        // tile that now lies under the pointer.
        ann.Send(new PointerDown(great, Clicks: 2));
        ann.Send(new PointerUp(great));
        // Leaves time for an unwanted purchase to come through before the balances are compared.
        Wait(1);
        Assert.Equal((70, 3), Stock(ann));

        // Announced before the server stops, since the purchase that follows is bound to log a
        // failed request.
        ann.ExpectError("[Request]");
        await Server.Stop();
        ann.Tap(ThreeHints);
        ann.Acknowledge("line_unknown_error");
        Assert.Equal((70, 3), Stock(ann));

        await Server.Start();
        ann.Buy(ThreeHints);
        Assert.Equal((40, 6), Stock(ann));
    }

    [Fact]
    public void RewardsWaitTheirTurnAndSoundTheirSize()
    {
        var ann = this.NewRegisteredPlayer();
        (int Coins, string Sound)[] rewards = [(29, "coins_few"), (30, "coins_more"), (500, "coins_most")];
        // All three are requested before any is looked at, so they have to queue. The amounts 29
        // and 30 lie on either side of the step from the first sound to the second.
        foreach (var (coins, _) in rewards)
            ann.Do(() => Overlay.ShowItemReceived(null, ItemId.Coins, coins, 999, aLimitReached: coins == 500));

        foreach (var (coins, sound) in rewards)
        {
            ann.See(new Target("with_icon_coin", $"{coins}"));
            Assert.False(ann.Sees("line_item_limit"));
            ann.See("button_great");
            Assert.Equal($"UI/{sound}", ann.PlayedSounds.Last(name => name.Contains("coins_")));
            ann.Settle();
            // The line about the limit may show only after the popup has come to rest, and only
            // for the 500 coins that were flagged.
            Assert.Equal(coins == 500, ann.Sees("line_item_limit"));
            ann.Tap("button_great");
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public async Task TheShopFitsInEveryLanguage(string language)
    {
        // The amount must cover the four purchases below and still leave less than the crown
        // costs, because the last picture needs a refused purchase. Another order or price can
        // upset that.
        var ann = await Shopper(coins: 1240, language);
        ann.Picture("shop-boosts");
        TapAndShow(ThreeHints, "received-hints");
        ann.Tap("shop_tab_avatar");
        ann.Picture("shop-avatar");
        TapAndShow("shop_bundle_1", "received-bundle");
        TapAndShow(StarGlasses, "received-item");
        ann.Tap(StarGlasses);
        ann.See("line_wearing");
        ann.Picture("shop-wearing");
        TapAndShow(nameof(PackId.zintaro_avatarchange), "received-voucher");
        ann.Picture("shop-vouchers");
        ann.Tap(Crown);
        ann.See("popup_trade_failed_title");
        ann.Picture("shop-too-few-coins");

        void TapAndShow(string tile, string name)
        {
            ann.Tap(tile);
            ann.See("button_great");
            ann.Picture(name);
            ann.Tap("button_great");
            ann.See("shop_title");
        }
    }

    private static (long Coins, long Hints) Stock(Player player) => (player.Balance(ItemId.Coins), player.Balance(ItemId.Hints));

    /// <summary>The lobby's coins, the shop's coins, and then the boosters.</summary>
    private static string[] Counters(Player player) =>
        player.Ask(() => Game.All<InventoryItemView>().Select(counter => counter.Label.Text).ToArray());

    /// <summary>
    /// Takes the last word of each label, so that any text before the number is ignored.
    /// </summary>
    private static (string Added, string Total) Figures(Player player) => player.Ask(() =>
    {
        var row = Game.Find<ItemReceivedConsumableAddition>();
        return (row.AmountAddedLabel.Text.Split(' ')[^1], row.NewTotalLabel.Text.Split(' ')[^1]);
    });

    /// <summary>
    /// The coins are set before the shop opens, so its counters start from that amount.
    /// </summary>
    private async Task<Player> Shopper(int coins, string language = "en")
    {
        var player = this.NewRegisteredPlayer(language: language);
        await player.SetBalance(ItemId.Coins, coins);
        player.OpenShop();
        return player;
    }
}

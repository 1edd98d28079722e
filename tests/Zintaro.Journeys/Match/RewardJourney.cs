/*
 * Collects match rewards when the wallet is nearly full, when the server is away and when the
 * opponent has resigned. Each test passes turns up to the end of the first match, the sixth turn,
 * and then follows the popups in the order they come.
 */
namespace Zintaro.Journeys;

public sealed class RewardJourney : Journey
{
    [Fact]
    public async Task AFullWalletIsMentionedOnceAfterTheNextMatchIsAnnounced()
    {
        var game = this.TwoPlayersInAGame();
        var ann = game.First;
        var cap = ann.Ask(() => GameSettings.InventoryCap[ItemId.Coins]);
        // With room for three coins only, the reward is cut off at the cap, which the balance
        // below confirms.
        await ann.SetBalance(ItemId.Coins, cap - 3);
        game.PassUntil(6);
        ann.OpenGameWith("Bob");

        ann.Tap("button_collect_reward");
        ann.See("line_item_limit");
        ann.Tap("button_great");
        ann.See("next_match_title");
        ann.See("popup_inventory_cap_title");
        Assert.Equal(cap, ann.Balance(ItemId.Coins));

        ann.Tap("button_to_shop");
        ann.Tap(new Target("Close").Within(nameof(ShopView)));
        ann.Tap("Back");
        ann.OpenGameWith("Bob");
        Wait(1);
        Assert.False(ann.Sees("popup_inventory_cap_title"));
    }

    [Fact]
    public async Task ARewardWaitsForTheServerAndForTheLastTurn()
    {
        var game = this.TwoPlayersInAGame();
        var (ann, bob, gameId) = game;
        game.PassUntil(5);
        bob.OpenGameWith("Ann");
        ann.ExpectError("[Request]");
        ann.ExpectError("[Firestore]");
        bob.ExpectError("[Firestore]");
        await Server.Stop();
        // Without the server the last turn stays on Bob's device, and the reward has to wait for
        // it.
        Assert.False(bob.Pass(gameId));
        bob.Tap("button_okay");
        bob.Tap("button_collect_reward");
        bob.Acknowledge("popup_reward_waits_body");

        await Server.Start();
        // Ann receiving the sixth turn shows that Bob's saved turn was sent by itself once the
        // server was back.
        ann.WaitForTurns(gameId, 6);
        bob.Tap("button_collect_reward");
        bob.See(nameof(ItemReceivedPopup));
        bob.Quit();

        ann.OpenGameWith("Bob");
        await Server.Stop();
        ann.Tap("button_collect_reward");
        ann.Acknowledge("line_unknown_error");
        await Server.Start();
        // The failed try must leave the reward to be collected again.
        ann.Tap("button_collect_reward");
        ann.See(nameof(ItemReceivedPopup));
    }

    [Fact]
    public void AFinishedMatchIsStillPaidAfterTheOpponentHasResigned()
    {
        var game = this.TwoPlayersInAGame();
        var (ann, bob, gameId) = game;
        game.PassUntil(6);
        // A game missing from the list counts as a failed resignation, so the test stops here.
        Assert.True(bob.Await(() => GameListSteps.Listed(gameId)?.Resign() ?? Task.FromResult(false)));
        ann.WaitUntil(() => ann.Ask(() => GameListSteps.Listed(gameId) is { IsResigned: true }));
        ann.OpenGameWith("Bob");

        ann.Tap("button_collect_reward");
        ann.Tap("button_great");

        // Index 0 is the end of the game: the reward was paid, but no next match follows.
        Assert.Equal(0, ann.SeeEither("match_end_of_life", "next_match_title"));
    }
}

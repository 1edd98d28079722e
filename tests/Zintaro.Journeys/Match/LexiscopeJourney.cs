/*
 * Checks when a lexiscope is offered, what it costs and for how long it holds, first through the
 * screens and then by calling the payment directly. The screen tests compare balances with the
 * flag on the current game. The payment tests stop the server so that a payment gets no answer,
 * and read its receipt from local storage. Sending that receipt later stands for the request
 * arriving late, and the stored count then shows how often the player paid.
 */
namespace Zintaro.Journeys;

public sealed class LexiscopeJourney : Journey
{
    [Fact]
    public async Task TheFreeOneIsSpentFirstAndLastsTheMatch()
    {
        var game = this.TwoPlayersInAGame();
        var bob = game.Second;
        game.PassUntil(1);
        await bob.SetBalance(ItemId.Lexiscopes, 2);
        bob.OpenGameWith("Ann");

        // The double taps here and below must not open a second offer or spend a second lexiscope.
        bob.DoubleTap("button_continue");
        bob.See("popup_lexiscope_free_title");
        Assert.False(bob.Sees("button_not_now"));
        bob.DoubleTap("button_great");
        bob.WaitForTurn();
        bob.EndTurn();
        bob.LeaveTurn();
        // Bob has two turns in a row. The second opens straight away, without another offer,
        // because the lexiscope from the first still holds.
        bob.Tap("button_continue");

        bob.WaitForTurn();
        Assert.Equal((0, 2), (bob.Balance(ItemId.FreeLexiscopes), bob.Balance(ItemId.Lexiscopes)));
        Assert.True(HasLexiscope(bob));
    }

    /// <summary>The game is in English, and the window in German: the lens goes along a word of the game.</summary>
    [Fact]
    public async Task OneCanBeDeclinedOrBoughtAndThenSurvivesASync()
    {
        var game = this.TwoPlayersInAGame(language: "de");
        var (ann, bob, _) = game;
        await ann.SetBalance(ItemId.FreeLexiscopes, 0);
        ann.OpenGameWith("Bob");
        ann.PlayTurn(words: 0);
        Assert.False(HasLexiscope(ann));
        // Bob's two turns pass, which makes it Ann's turn again and brings a new offer.
        game.PassUntil(3);

        ann.Tap("button_continue");
        ann.See("popup_lexiscope_activate_title");
        Assert.Equal("IDEAL", ann.Ask(() => string.Concat(
            Game.Find<LexiscopeActivationPopup>().Descendants<TileFace>().Select(tile => tile.LabelLetter.Text))));
        // Ann owns none, so agreeing leads to the shop. She returns from there with three and has
        // to agree once more.
        ann.Tap("button_yes_with_cost");
        ann.Tap("shop_item_multi_lexiscope", "3");
        ann.Tap("button_great");
        ann.DontSee(Popups.ItemReceived);
        ann.Tap("Close");

        ann.Tap("button_continue");
        ann.See("popup_lexiscope_activate_title");
        ann.DoubleTap("button_yes_with_cost");
        ann.WaitForTurn();
        // The refresh replaces nothing that was paid for: of three bought one is spent, and the
        // game still has its lexiscope.
        ann.Await(() => GameDataManager.Shared.Refresh());
        Assert.Equal(2, ann.Balance(ItemId.Lexiscopes));
        Assert.True(HasLexiscope(ann));
        // The lexiscope belongs to the player, not to the game as a whole, so Bob's view of the
        // same game has none.
        Assert.False(bob.Ask(() => GameDataManager.Shared.GetGames().Values.Single().HasLexiscope));
    }

    [Fact]
    public void NoneIsSpentOnAGameThatEndedWhileItWasOffered()
    {
        var game = this.TwoPlayersInAGame();
        var (ann, bob, _) = game;
        game.PassUntil(3);
        ann.OpenGameWith("Bob");
        ann.Tap("button_continue");
        bob.OpenGameWith("Ann");
        bob.Tap("Resign");
        bob.Tap("button_resign");
        // The answer must come after the news of the resignation has reached Ann, or the test
        // would spend the lexiscope on a running game.
        ann.WaitUntil(() => ann.Ask(() => GameResultScreen.CurrentGameData is { IsResigned: true }));

        ann.Tap("button_great");

        ann.See("match_end_of_life");
        // Leaves time for a wrong payment to show up in the balance.
        Wait(1);
        Assert.Equal(1, ann.Balance(ItemId.FreeLexiscopes));
    }

    /// <summary>
    /// Whether a payment without an answer went through is told by its receipt, not by a count others change; and one that
    /// reaches the server late is not paid again by the next try.
    /// </summary>
    [Fact]
    public async Task APaymentWithoutAnAnswerIsSettledByItselfAloneAndPaidOnce()
    {
        var (ann, _, gameId) = this.TwoPlayersInAGame();
        await ann.SetBalance(ItemId.Lexiscopes, 3);
        var otherDevice = this.NewDeviceOf(ann);
        ann.ExpectFailedCalls();
        Task<bool> Pay() => LexiscopePayment.Pay(Auth.Shared.LocalUser!, ItemId.Lexiscopes, GameListSteps.Listed(gameId)!);

        await Server.Stop();
        Assert.False(ann.Await(Pay));
        await Server.Start();
        // The count drops from 3 to 2 through the other device. Judged by the count alone, the
        // unanswered payment would seem to have gone through.
        otherDevice.Await(() => Auth.Shared.LocalUser!.ConsumeItem(ItemId.Lexiscopes));

        // True means that the question is settled, not that the payment went through: the game
        // still has no lexiscope.
        Assert.True(ann.Await(LexiscopePayment.Settle));
        Assert.False(ann.Ask(() => GameListSteps.Listed(gameId)!.HasLexiscope));

        // The request that got no answer reaches the server after all.
        var late = UnsettledReceipt(ann);
        ann.Await(() => Auth.Shared.LocalUser!.ConsumeItem(ItemId.Lexiscopes, late));
        // The late request took the count from 2 to 1. This try finds its receipt honoured and
        // grants the lexiscope without a charge, so the count stays at 1.
        Assert.True(ann.Await(Pay));
        Assert.True(ann.Ask(() => GameListSteps.Listed(gameId)!.HasLexiscope));
        Assert.Equal(1, Lexiscopes(ann));
        Assert.True(ann.Ask(() => LocalStorage.Load("", LocalStorage.Keys.LexiscopePayment) == ""));
    }

    /// <summary>Paying for another game meanwhile must not lose the note of one that may still reach the server.</summary>
    [Fact]
    public async Task APaymentWithoutAnAnswerIsKeptWhileAnotherGameIsPaidFor()
    {
        var (ann, _, first) = this.TwoPlayersInAGame();
        var second = ann.Invite(this.NewRegisteredPlayer("Cyra"));
        await ann.SetBalance(ItemId.Lexiscopes, 3);
        ann.ExpectFailedCalls();
        Task<bool> Pay(string gameId) =>
            LexiscopePayment.Pay(Auth.Shared.LocalUser!, ItemId.Lexiscopes, GameListSteps.Listed(gameId)!);

        await Server.Stop();
        Assert.False(ann.Await(() => Pay(first)));
        await Server.Start();
        // The receipt must be read before the second game is paid for, while the note holds a
        // single entry.
        var late = UnsettledReceipt(ann);
        Assert.True(ann.Await(() => Pay(second)));

        ann.Await(() => Auth.Shared.LocalUser!.ConsumeItem(ItemId.Lexiscopes, late));
        Assert.True(ann.Await(() => Pay(first)));
        Assert.True(ann.Ask(() => GameListSteps.Listed(first)!.HasLexiscope && GameListSteps.Listed(second)!.HasLexiscope));
        // Three less one for the second game and one for the late request leaves 1: the repeated
        // payment for the first game cost nothing.
        Assert.Equal(1, Lexiscopes(ann));
    }

    /// <summary>
    /// The note is a list of payments. Single throws unless there is exactly one, so a call at the
    /// wrong moment fails loudly; a note that parses to null gives an empty text.
    /// </summary>
    private static string UnsettledReceipt(Player player) => player.Ask(() =>
        Util.ParseJSON(LocalStorage.Load("", LocalStorage.Keys.LexiscopePayment))?.AsArray().Single()?["receipt"].AsText() ?? "");

    /// <summary>
    /// Asks the database for the stored count, so that requests from other devices and late ones
    /// are included. Null means that there is no inventory.
    /// </summary>
    private static long? Lexiscopes(Player player) => player.Await(async () =>
        (await FirebaseManager.Shared.Database.GetInventory(Auth.Shared.UserId ?? ""))?[ItemId.Lexiscopes].AsLong());

    /// <summary>
    /// False as well when no game is open on the result screen.
    /// </summary>
    private static bool HasLexiscope(Player player) =>
        player.Ask(() => GameResultScreen.CurrentGameData is { HasLexiscope: true });
}

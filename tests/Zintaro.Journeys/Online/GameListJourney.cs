/*
 * Checks how the list of games keeps up with the server: what is fetched, how often, and what
 * survives a restart. The list pauses between fetches, and several tests use that pause to put an
 * event between a signal and its fetch. TurnsIn and WaitForTurns read the player's local list,
 * where -1 means that the game is not listed. Fetches counts log lines, so tests compare it with
 * an earlier count.
 */
using static Zintaro.Journeys.GameListSteps;

namespace Zintaro.Journeys;

public sealed class GameListJourney : Journey
{
    [Fact]
    public void AMoveJustBeforeOnesOwnIsStillFetched()
    {
        var (ann, bob) = (this.NewRegisteredPlayer("Ann"), this.NewRegisteredPlayer("Bob"));
        var (first, second) = (bob.Invite(ann), ann.Invite(bob));
        ann.WaitForTurns(first, 0);

        // Ann's list is between two fetches, and her own turn is stamped later than Bob's.
        bob.Pass(first);
        Wait(1);
        // Makes sure that Bob's turn is still unfetched; otherwise the test would prove nothing.
        // Ann's own turn then becomes the newest she knows, and a fetch of only what is newer than
        // that would miss Bob's.
        Assert.Equal(0, ann.TurnsIn(first));
        ann.Pass(second);

        ann.WaitForTurns(first, 1);
    }

    [Fact]
    public void AChangeIsFetchedThoughTheGameClosedBetweenItsSignalAndTheFetch()
    {
        var (ann, bob) = (this.NewRegisteredPlayer("Ann"), this.NewRegisteredPlayer("Bob"));
        var game = bob.Invite(ann);
        ann.WaitForTurns(game, 0);
        bob.Pass(game);
        Wait(1);
        Assert.Equal(0, ann.TurnsIn(game));

        ann.Restart();
        ann.WaitForTurns(game, 1);

        // With nothing new, the list comes from the cache alone.
        Wait(1);
        // Taken after the change has arrived, so a fetch during the second restart would show as a
        // difference.
        var fetches = Fetches(ann);
        ann.Restart();
        ann.WaitForTurns(game, 1);
        Wait(3);
        Assert.Equal(fetches, Fetches(ann));
    }

    [Fact]
    public void AnAnswerThatWasUnderWayDoesNotBringBackAGameLeftMeanwhile()
    {
        var (ann, _, game) = this.TwoPlayersInAGame();
        Wait(21);

        ann.Await(() =>
        {
            // The order is the test: the refresh is started but not awaited, the game is removed
            // while it runs, and only then is the answer awaited.
            var refresh = GameDataManager.Shared.Refresh();
            GameDataManager.Shared.RemoveGameById(game);
            return refresh;
        });

        Assert.Equal(-1, ann.TurnsIn(game));
    }

    [Fact]
    public void SignalsDuringThePauseMakeOneFetchAndARefreshCutsThePauseShort()
    {
        var (ann, bob) = (this.NewRegisteredPlayer("Ann"), this.NewRegisteredPlayer("Bob"));
        var game = bob.Invite(ann);
        ann.WaitForTurns(game, 0);
        var fetches = Fetches(ann);

        bob.Invite(ann);
        bob.Invite(ann);
        Wait(11);
        // Two invitations, one fetch: the list grows from one game to three while the count rises
        // by one.
        Assert.Equal((fetches + 1, 3), (Fetches(ann), ann.Ask(() => GameDataManager.Shared.GameCount)));

        bob.Pass(game);
        ann.Await(() => GameDataManager.Shared.Refresh());
        Assert.Equal(1, ann.TurnsIn(game));
        ann.Await(() => GameDataManager.Shared.Refresh());
        // Two refreshes add only one fetch, because the second finds nothing new to get.
        Assert.Equal(fetches + 2, Fetches(ann));
    }

    [Fact]
    public void ARecordAndItsPaidLexiscopeOutlastSyncsAndRestartsButNotTheMatch()
    {
        var (ann, bob) = (this.NewRegisteredPlayer("Ann"), this.NewRegisteredPlayer("Bob"));
        var game = ann.Invite(bob);
        ann.Do(() => Listed(game)?.SetPlayerOption(PlayerOptions.Lexiscope));

        Assert.True(ann.Await(async () =>
        {
            // The record must stay the same object through a refresh and a repeated Add, so that
            // code holding a reference doesn't work on a stale copy.
            var held = Listed(game);
            await GameDataManager.Shared.Refresh();
            return held == Listed(game) && held == GameDataManager.Shared.Add(game, held?.ToJson(), true);
        }));
        ann.Restart();
        ann.WaitForTurns(game, 0);
        Assert.True(ann.Ask(() => Listed(game)?.HasLexiscope));

        // The order of turns in a match. Six passes end it, and the option goes with it.
        foreach (var player in new[] { ann, bob, bob, ann, ann, bob })
            Assert.True(player.Pass(game));
        ann.WaitForTurns(game, 6);
        // A game missing from the list would give null, which fails here too, so this also shows
        // that the game is still listed.
        Assert.False(ann.Ask(() => Listed(game)?.HasLexiscope));
    }

    [Fact]
    public void UnreadableGamesAreSkippedAndADeclinedOneGoes()
    {
        var (ann, bob) = (this.NewRegisteredPlayer("Ann"), this.NewRegisteredPlayer("Bob"));
        var game = ann.Invite(bob);
        ann.Pass(game);

        var listed = ann.Ask(() =>
        {
            // Each spoiled entry is a readable game with one thing changed. A Replace that finds
            // nothing would leave it readable, and its key would then turn up in the list and fail
            // the check.
            var good = Listed(game)?.ToJson().ToJsonString() ?? "";
            GameDataManager.Shared.ProcessGameList(new()
            {
                ["no time"] = Util.ParseJSON(good.Replace("\"t\":\"", "\"t\":\"x")),
                ["no such tile"] = Util.ParseJSON(good.Replace("\"words\":[]", "\"words\":[\"1,2,99\"]")),
                ["other type"] = Util.ParseJSON(good.Replace("\"type\":1", "\"type\":99")),
                ["no object"] = 7,
                ["good"] = Util.ParseJSON(good),
            });
            return GameDataManager.Shared.GetGames().Keys.ToArray();
        });
        Assert.Equal([game, "good"], listed);

        bob.WaitForTurns(game, 1);
        bob.Await(() => Listed(game)?.Resign() ?? Task.FromResult(false));
        ann.WaitForTurns(game, -1);
        ann.Await(() => GameDataManager.Shared.Refresh());
        // Nothing may be left, and that includes the "good" entry, which was only ever put into
        // Ann's local list.
        Assert.False(ann.Ask(() => GameDataManager.Shared.HasGames));
    }

    /// <summary>
    /// Depends on the wording of the log line.
    /// </summary>
    private static int Fetches(Player player) => player.Log.Count(line => line.Contains("Retrieving game data"));
}

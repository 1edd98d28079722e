/*
 * Plays games through bots against a running server and checks its rules for turns, rewards,
 * matching players, invitations, signals and pushes. Most tests start from NewGame or from Find
 * and Invite, then take Bot.NextTurn of the game as it stands, perhaps alter it, and upload it.
 * Turns run Ann, Ben, Ben, Ann, Ann, Ben, and six of them make a match, after which each player
 * calls Finish before playing on. Where a refusal must leave no trace, dumps from before and after
 * are compared.
 */
namespace Zintaro.Server.Tests;

public sealed class GameTests : ServerTest
{
    /// <summary>
    /// Each string lists the board cells of one word. The three-cell word scores 4 and the
    /// four-cell word 7, which makes 11 for Long and 4 for Short.
    /// </summary>
    private static readonly string[] Long = ["0,1,2", "6,7,8,14"];
    private static readonly string[] Short = ["0,1,2"];
    [Fact]
    public async Task A_match_is_played_rewarded_once_and_followed_by_the_next()
    {
        var (ann, ben, id) = await NewGame(turnsPlayed: 6);
        var game = await ann.Game(id);
        Same("[1,1]", game["players_status"]);
        Same("[0,0]", game["scores"]);
        Same("256", game["status"]);
        // The seventh turn is Ben's, but he has not finished the match yet. The same call succeeds
        // further down, after his Finish.
        await Refused(CloudError.Denied, ben.Play(id));

        // Each turn scored 11, so each round was drawn: 6 words and a draw.
        var rewards = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => ann.Finish(id, rounds: 2, outcome: 1)));
        // All eight calls get the same reply although the coins are paid once: 100 at the start, 6
        // for the words and 10 for the draw make 116.
        Assert.All(rewards, reward => Same("{'itemId':'c','balance':116,'added':16,'discarded':0}", reward));
        Assert.Equal(116, await ann.Count("c"));
        Same("{'win':0,'loss':0,'draw':1,'points':33,'words':6}", (await ben.Cloud.Documents.Get("profiles", ann.Id))?["stats"]);
        Same("[1,0]", (await ben.Game(id))["match"]);

        // The reward of 16 would bring 1497 to 1513. The balance stops at 1500, so 3 are added and
        // 13 discarded.
        await Admin.SetItemCount(ben.Id, "c", 1497);
        Same("{'itemId':'c','balance':1500,'added':3,'discarded':13}", await ben.Finish(id, rounds: 1, outcome: 0));
        await ben.Play(id);
        // The first turn of the new match is added to the six of the old one. The second turn,
        // Ann's, drops those six and leaves 2.
        Assert.Equal(7, (await ann.Game(id))["hist"].Need().AsArray().Count);
        await ann.Play(id);
        Assert.Equal(2, (await ann.Game(id))["hist"].Need().AsArray().Count);
    }

    [Fact]
    public async Task A_board_keeps_its_size_when_the_configured_one_changes_but_a_new_game_takes_the_new_one()
    {
        // This game has turns on its board before the sizes change, while the other has none and
        // so must follow the new size; the bot's board no longer fits there and is refused.
        var (ann, ben, id) = await NewGame(turnsPlayed: 2);
        var (other, _, newId) = await NewGame();
        await Admin.SetConfig("board_width", "7");
        await Admin.SetConfig("board_height", "7");

        await ben.Play(id);
        await ann.Play(id);
        Assert.Equal(4, (int)(await ann.Game(id))["turn"].Need());
        await Refused(CloudError.Invalid, other.Play(newId));
    }

    [Fact]
    public async Task A_reward_is_worked_out_from_the_match_whatever_the_app_claims()
    {
        var (ann, ben, id) = await NewGame();
        // No turn has been played, so there is no match to reward yet.
        await Refused(CloudError.Conflict, ann.Finish(id, 2, 1));

        // 11 points against 4, 4 against 11 and 4 against 4: Ann wins two rounds and the match, whatever Ben says.
        string[][] turns = [Long, Short, Short, Long, Short, Short];
        // Ann plays turns 0, 3 and 4, and Ben 1, 2 and 5. Ben's last turn claims the scores [0,1],
        // yet the game ends up with [1,0].
        for (var turn = 0; turn < turns.Length; turn++)
            await Play(Bot.PositionOf(turn) == 0 ? ann : ben, id, turns[turn], turn == 5 ? "[0,1]" : null);
        Same("[1,0]", (await ann.Game(id))["scores"]);

        var claims = Enumerable.Range(0, 8).Select(_ => ben.Finish(id, rounds: 3, outcome: 1, words: 36, points: 7200));
        // The claimed win, 36 words and 7200 points count for nothing: Ben lost with 3 words and
        // gets 3 coins. Ann, who claims a loss, gets 5 for her words and 30 for the win.
        Assert.All(await Task.WhenAll(claims), reward => Same("{'itemId':'c','balance':103,'added':3,'discarded':0}", reward));
        Same("{'itemId':'c','balance':135,'added':35,'discarded':0}", await ann.Finish(id, rounds: 0, outcome: -1, 0, 0));
        // Ben's three Short turns give 12 points and 3 words. Ann's two Long turns and one Short
        // give 11 + 11 + 4 = 26 points and 5 words.
        Same("{'win':0,'loss':1,'draw':0,'points':12,'words':3}", (await ann.Cloud.Documents.Get("profiles", ben.Id))?["stats"]);
        Same("{'win':1,'loss':0,'draw':0,'points':26,'words':5}", (await ben.Cloud.Documents.Get("profiles", ann.Id))?["stats"]);
    }

    [Fact]
    public async Task A_bad_upload_changes_nothing()
    {
        var (ann, ben, id) = await NewGame(turnsPlayed: 6);
        // Ben must finish the old match first, or the good parts of his next turn would be refused
        // too and the cases would prove nothing.
        await ben.Finish(id, 0, -1);
        var game = await ben.Game(id);
        var before = Dump();

        (CloudError, Action<JsonObject>)[] cases =
        [
            (CloudError.Denied, fields => fields["match"] = Json("[5,5]")),
            (CloudError.Denied, fields => fields["turn"] = 8),
            (CloudError.Denied, fields => fields["turn"] = int.MaxValue),
            (CloudError.Denied, fields => fields["turn"] = 5),
            (CloudError.Denied, fields => fields["scores"] = Json("[0,1]")),
            (CloudError.Denied, fields => fields["scores"] = Json("[1,1]")),
            (CloudError.Invalid, fields => fields["turn"] = "7"),
            (CloudError.Invalid, fields => fields["hist"] = Json("[]")),
            (CloudError.Invalid, fields => fields["board"] = "A,B"),
            (CloudError.Invalid, fields => fields["players_status"] = Json("[0,3]")),
            (CloudError.Invalid, fields => Played(fields)["words"] = Json("['0,1,36']")),
            (CloudError.Invalid, fields => Played(fields)["words"] = Json("['0,1,2','2,3,4']")),
            (CloudError.Invalid, fields => Played(fields)["board"] = "#" + Bot.Board[1..]),
            (CloudError.Invalid, fields => Played(fields)["board"] = "A|x" + Bot.Board[1..]),
        ];
        foreach (var (expected, spoil) in cases)
        {
            // Built anew for each case, so that each upload has just the one fault its case puts
            // in. Unspoiled, it would carry turn 7.
            var fields = Bot.NextTurn(game);
            spoil(fields);
            await Refused(expected, ben.Upload(id, fields));
        }

        // A batch is all or nothing.
        await Refused(CloudError.Denied, ben.Cloud.Documents.Update(
            new DocumentChange("games", id, Bot.NextTurn(game)), new DocumentChange("users", ann.Id, new() { ["loca"] = "nl" })));
        // Also covers the batch, whose valid turn must not be kept when the change to Ann's
        // account is denied.
        Assert.Equal(before, Dump());

        // Six turns of the finished match are still in the history, so index 6 is the turn being
        // uploaded.
        static JsonNode Played(JsonObject fields) => fields["hist"].Need()[6].Need();
    }

    [Fact]
    public async Task A_repeated_upload_succeeds_even_after_the_opponent_moved_but_another_one_is_refused_for_good()
    {
        var (ann, ben, id) = await NewGame();
        var fields = Bot.NextTurn(await ann.Game(id));
        await ann.Upload(id, fields);
        await ben.Play(id);
        var before = Dump();

        // The app sends again what it got no answer to, so the same turn must be accepted a second
        // time without being stored twice.
        await ann.Upload(id, fields);
        fields["hist"].Need()[0].Need()["words"] = Json("[]");
        // A final error tells the sender that trying again will not help, unlike a lost answer.
        Assert.True((await Assert.ThrowsAsync<CloudException>(() => ann.Upload(id, fields))).IsFinal);
        Assert.Equal(before, Dump());
    }

    [Fact]
    public async Task A_turn_begun_before_the_opponent_joined_and_resigned_keeps_both()
    {
        var (ann, ben) = (await NewPlayer(), await NewPlayer());
        var id = await ann.Find();
        // Taken while Ann is still alone in the game, so this turn knows nothing of Ben's joining
        // or resigning when it is uploaded.
        var fields = Bot.NextTurn(await ann.Game(id));
        fields["players_options"] = Json("[1,1]");
        await ben.Find();
        await ben.Post($"/game/resign/{id}");

        await ann.Upload(id, fields);
        var game = await ann.Game(id);
        Same("[0,0]", game["scores"]);
        // The 2 is Ben's resignation, which Ann's older copy must not wipe out. Of the options she
        // sends as [1,1], only her own is kept.
        Same("[0,2]", game["players_status"]);
        Same("[1,0]", game["players_options"]);
        await Refused(CloudError.Denied, ben.Play(id));

        Assert.Empty(await ben.Cloud.Documents.FindGames(new GameQuery("players", ben.Id, 0)));
        // The game has left Ben's list of games played, but the query by users still returns it.
        Assert.Single(await ben.Cloud.Documents.FindGames(new GameQuery("users", ben.Id, 1)));
    }

    [Fact]
    public async Task Each_change_signals_the_opponent_and_gets_a_later_stamp_whatever_the_clock_does()
    {
        var (ann, ben, id) = await NewGame();
        await ann.Trade("nc", 1);
        Func<Task>[] changes =
        [
            () => ann.Play(id),
            () => ann.Post("/account/rename", new() { ["name"] = Bot.Encode("Anna") }),
            () => ann.Post($"/game/resign/{id}"),
        ];
        var signals = ben.Listen($"Sync/{ben.Id}/o");
        // Takes what the listener brings at the start, so that each later Next waits for the
        // signal of a change.
        await signals.Next();

        foreach (var change in changes)
        {
            // The query returns only games stamped later than the value given, so it is empty
            // until the next change.
            var seen = (long)(await ben.Game(id))["t"].Need();
            Assert.Empty(await ben.Cloud.Documents.FindGames(new GameQuery("users", ben.Id, seen)));
            // Set back before each change, so a stamp taken from the clock alone would be earlier
            // than the one already seen. AdjustTime allows this, where Advance refuses a negative
            // step.
            Clock.AdjustTime(Clock.GetUtcNow().AddMinutes(-1));
            await change();
            await signals.Next();
            Assert.Single(await ben.Cloud.Documents.FindGames(new GameQuery("users", ben.Id, seen)));
        }

        Same("'Anna'", (await ben.Game(id))["profiles"]?[ann.Id]?["name"]);
    }

    [Fact]
    public async Task Finders_are_paired_off_when_they_race()
    {
        var players = await Task.WhenAll(Enumerable.Range(0, 12).Select(_ => NewPlayer()));
        var ids = await Task.WhenAll(players.Select(player => player.Find()));
        // Twelve players must share six games. A group of one is a player left waiting, and a
        // group of three is a game joined twice.
        Assert.All(ids.GroupBy(id => id), pair => Assert.Equal(2, pair.Count()));
    }

    [Fact]
    public async Task Find_joins_only_a_game_that_really_waits_in_that_dictionary()
    {
        var (ann, ben, cy) = (await NewPlayer(), await NewPlayer(), await NewPlayer());
        // Two games that look as if they wait but must not be joined: one whose finder resigned
        // and one whose finder is banned.
        var abandoned = await cy.Find();
        await cy.Post($"/game/resign/{abandoned}");
        var ofBanned = await cy.Find();
        await Admin.Ban(cy.Id);

        var waiting = await ann.Find();
        await ann.Play(waiting);
        Assert.DoesNotContain(waiting, (string[])[abandoned, ofBanned]);
        // Asking again returns Ann's own waiting game, even after her first turn. Ben gets another
        // game for nl and joins hers only in the dictionary she chose.
        Assert.Equal(waiting, await ann.Find());
        Assert.NotEqual(waiting, await ben.Find("nl"));
        Assert.Equal(waiting, await ben.Find());
        await Refused(CloudError.Invalid, ben.Find("xx"));
    }

    [Fact]
    public async Task Unanswered_invitations_take_no_place_of_the_invited_and_are_bounded_on_their_own()
    {
        await Admin.SetConfig("max_games", "2");
        var (ann, ben, cy) = (await NewPlayer(), await NewPlayer(), await NewPlayer());
        string[] invitations = [await ann.Invite(ben.Id), await ann.Invite(ben.Id)];
        // Ben is not shown an invitation before its first turn, so until then it keeps nobody from inviting him.
        var unseen = await cy.Invite(ben.Id);
        foreach (var id in invitations)
            await ann.Play(id);
        // Both invitations count as games of Ann's own, so she is at the limit of 2. They also
        // fill Ben's share of unanswered ones, so Cy can neither invite him nor play the first
        // turn that would show him a third.
        await Refused(CloudError.TooManyGames, ann.Find());
        await Refused(CloudError.TooManyGames, cy.Invite(ben.Id));
        await Refused(CloudError.TooManyGames, cy.Play(unseen));

        // The open invitations take none of Ben's own two places, so he can still start two games,
        // but not a third.
        await ben.Find();
        await ben.Invite(cy.Id);
        await Refused(CloudError.TooManyGames, ben.Invite(ann.Id));
        // Answering one would make a third game.
        await Refused(CloudError.TooManyGames, ben.Play(invitations[0]));
        // Resigning removes one unanswered invitation, which makes room for the one from Cy.
        await ben.Post($"/game/resign/{invitations[0]}");
        await cy.Invite(ben.Id);
    }

    [Fact]
    public async Task A_push_reaches_the_registered_device_in_its_language_and_needs_a_live_token()
    {
        var (ann, ben, id) = await NewGame();
        var pushes = new Inbox<PushMessage>();
        ben.Cloud.Push.Received += pushes.Add;
        await ben.Cloud.Connect(Patience);
        var token = (string?)(await ann.Game(id))["token"];

        // Ben has no registered device yet, so this push must go nowhere; if it did arrive, the
        // first Next below would return it and fail.
        await ann.Push(ben.Id, token, type: 8, "unheard");
        await ben.RegisterForPushes("nl");
        await ann.Push(ben.Id, token);
        // The text is in the language given at registration, not in that of the sender. Pushes of
        // type 8 carry the sender's own words instead.
        Assert.Equal(new PushMessage("Ann", "Jij bent aan de beurt!"), await pushes.Next());

        Clock.Advance(TimeSpan.FromDays(8));
        // After eight days the game's token has lapsed. The refresh returns a new one, and the
        // same push then goes through.
        Assert.Equal(2, await Outcome(ann.Push(ben.Id, token)));
        await ann.Push(ben.Id, (string?)(await ann.Post($"/game/refreshToken/{id}"))["token"], type: 8, "hello");
        Assert.Equal(new PushMessage("Ann", "hello"), await pushes.Next());
    }

    private static async Task Play(Bot bot, string gameId, string[] words, string? scores = null)
    {
        var fields = Bot.NextTurn(await bot.Game(gameId));
        // Replaces the words of the last entry only, which is the turn about to be played; the
        // earlier ones must stay as the server has them.
        fields["hist"].Need().AsArray()[^1].Need()["words"] = new JsonArray([.. words.Select(word => (JsonNode)word)]);
        if (scores is not null)
            fields["scores"] = Json(scores);
        await bot.Upload(gameId, fields);
    }
}

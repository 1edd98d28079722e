/*
 * Follows the lobby through its life: tiles moving between groups, pulling to refresh, paging, a
 * guest's way to an account, and pictures of the screens in the languages given. Groups are
 * compared as text with three parts, such as "- | Bob | -", where a dash is an empty group.
 * Opponents are second players or bots, and one journey edits the server's database directly to
 * get a game that cannot be read.
 */
using Dapper;
using Microsoft.Data.Sqlite;

namespace Zintaro.Journeys;

public sealed class LobbyJourney : JourneyWithBots
{
    private const string LongName = "Maximiliane von Wald";

    [Fact]
    public void ATileFollowsItsGameThroughTheGroupsWithoutAClick()
    {
        var game = this.TwoPlayersInAGame();
        var (ann, bob, gameId) = game;
        ann.SeeGroups("- | Bob | -");
        // The name marks this one tile object. Finding it again at the end shows that the tile was
        // moved between groups and not built anew.
        ann.Do(() => Game.Find<OverviewItem>().Name = "The first tile");

        (int Turns, string AnnSees, string BobSees)[] stages =
        [
            (1, "- | - | Bob", "Ann | - | -"),
            (2, "- | - | Bob", "- | Ann | -"),
            (3, "- | Bob | -", "- | - | Ann"),
            (6, "Bob | - | -", "Ann | - | -"),
        ];
        foreach (var (turns, annSees, bobSees) in stages)
        {
            // The numbers are totals, not steps: going from 3 to 6 plays three more turns.
            game.PassUntil(turns);
            // Both lobbies are compared at once, since one turn moves the game differently for
            // either side: after the first it waits for Bob.
            Assert.Equal((annSees, bobSees), (ann.Groups(), bob.Groups()));
        }

        ann.See("The first tile");
        Assert.True(ann.Ask(() => Game.Find<OverviewItem>().Icon.Sprite == Icons.Trophy));
        // Bob gives up the finished game's tile state from his side; Ann does nothing, so her icon
        // must change through the update alone.
        bob.Await(() => GameDataManager.Shared.GetGames()[gameId].Resign());
        ann.WaitUntil(() => ann.Ask(() => Game.Find<OverviewItem>().Icon.Sprite == Icons.Flag));
    }

    [Fact]
    public async Task AGameThatCannotBeReadIsSkippedAndAPullFetchesItOnceItCan()
    {
        var ann = this.NewRegisteredPlayer();
        var (_, brokenId) = await InvitationFrom("Bob", ann);
        await InvitationFrom("Cleo", ann);
        // 999 makes the history unreadable. The invitation from Cleo shows that one bad game does
        // not keep the others out of the lobby.
        await ReplaceInHistory(brokenId, "0,1,2", "0,1,999");
        ann.SeeGroups("Cleo | - | -");
        Wait(12);

        await ReplaceInHistory(brokenId, "0,1,999", "0,1,2");
        // The repair sends no signal, so only a refresh can bring the game back. A pull of 200 is
        // too short to cause one, and the lobby stays as it was.
        ann.Pull(distance: 200);
        Wait(2);
        Assert.Equal("Cleo | - | -", ann.Groups());

        // The finger stays down at 850 - 600 = 250, where the label still asks to drag on. At
        // 1100, a pull of 500, it offers to refresh on release.
        ann.Hold(new Vector2(540, 600), new Vector2(540, 850));
        ann.See("overview_refresh_drag_label");
        ann.Send(new PointerMove(new Vector2(540, 1100)));
        ann.See("overview_refresh_release_label");
        ann.Send(new PointerUp(new Vector2(540, 1100)));
        ann.SeeGroups("Cleo Bob | - | -");
        // After the refresh the list must glide back to its top.
        ann.WaitUntil(() => ann.Ask(() => Game.Find<UIScrollView>().Offset) == 0);
    }

    [Fact]
    public async Task TheUpdatesThatDoNotFitCanBeLeafedTo()
    {
        var ann = this.NewRegisteredPlayer();
        foreach (var name in (string[])["Bob", "Cleo", "Dan"])
            await InvitationFrom(name, ann);
        ann.WaitUntil(() => ann.GameCount() == 3);
        ann.Settle();
        // Three updates fit without paging, so the fourth is what brings the button.
        Assert.False(ann.Sees("More"));

        await InvitationFrom("Eve", ann);
        ann.See("More");
        ann.Settle();
        // The button alone is not enough: Eve must be out of sight before the tap and within reach
        // after it.
        Assert.False(ann.Sees("Eve"));
        ann.Tap("More");
        Wait(1);
        Assert.True(ann.CanTap("Eve"));
    }

    [Fact]
    public async Task AGuestPractisesIsAskedToRegisterAndThenGetsTheInvitationThatWaited()
    {
        // The link arrives with the guest's first start, but the invitation is not seen until the
        // account exists.
        var ann = this.NewGuest(link: $"{Server.Address}game?id={(await NewBot("Bob")).Id}&name=Bob&tag=1234");
        ann.See("tutorial_lobby_start");
        ann.Tap("New game");
        ann.See("tutorial_match_rounds");
        ann.Tap("tutorial_match_rounds");
        ann.BackToLobby();
        ann.Tap("New game");
        // The second tap on "New game" must lead back to the practice game and not create another.
        Assert.Equal(1, ann.GameCount());

        ann.Tap("tutorial_match_rounds");
        ann.StartTurn();
        ann.PlayAWord();
        ann.Tap("tutorial_turn_score");
        ann.EndTurn();
        ann.LeaveTurn();
        ann.Tap("Back");
        ann.See("popup_register_first_title");
        ann.Tap("button_yes");
        ann.See(nameof(RegisterScreen));

        // Who turns back is reminded, and not sent round in a circle.
        ann.BackToLobby();
        ann.See("tutorial_lobby_continue");
        ann.Tap("line_register");
        ann.Type("NameField", "Ann");
        ann.Press(Key.Enter);
        ann.Tap("button_continue_with", "Google");
        ann.Type("input_account_name", "Mine");
        ann.Tap("button_add_account");
        ann.Tap("button_great");
        ann.See("new_game_invite_description", "Bob");
        ann.BackToLobby();
        // Leaving the invitation unanswered creates no game.
        ann.SeeGroups("- | - | -");
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public async Task EveryScreenHasRoomForItsTexts(string language)
    {
        // The long name fills the places where a player's own name is shown, along with the
        // longest texts of the language.
        var ann = this.NewRegisteredPlayer(LongName, language);
        ann.Picture("lobby-empty");
        ann.Tap("My profile");
        ann.Picture("profile-own");
        ann.Tap("Close");
        ann.Tap("New game");
        ann.Picture("lobby-options");
        ann.Tap("new_game_search");
        ann.See("search_info");
        ann.Picture("search");
        ann.Type("Nobody");
        ann.See("search_no_results");
        ann.Picture("search-no-results");

        // The lobby is filled while the search is open, so the name typed next has someone to
        // find.
        await FillLobby(ann);
        ann.Type(nameof(InputField), "Wolfgang Mittermaier");
        ann.See(nameof(SearchResultItem));
        ann.Picture("search-results");
        ann.Tap(nameof(SearchResultItem));
        ann.See("profile_stat_games_won");
        ann.Picture("profile");
        ann.Tap("button_start_game");
        ann.See("popup_already_game_with_player_title");
        ann.Picture("profile-already-playing");
        ann.Tap("button_not_now");
        ann.Type(nameof(InputField), "Noor");
        // Noor is the one opponent with an uploaded picture, so hers is the one to open large.
        ann.Tap(new Target("Noor").Within(nameof(SearchResultItem)));
        ann.Tap("Picture");
        ann.Picture("profile-picture");
        ann.Tap(nameof(DetailAvatar));
        ann.Tap("Close");
        ann.BackToLobby();

        ann.See("Jonas");
        Wait(1);
        ann.Picture("lobby");
        // Hold keeps the finger down after 760 - 260 = 500, so the picture catches the lobby while
        // pulled. The release follows afterwards.
        ann.Hold(new Vector2(540, 260), new Vector2(540, 760));
        ann.See("overview_refresh_release_label");
        ann.Picture("lobby-pulled");
        ann.Send(new PointerUp(new Vector2(540, 760)));
        // Jonas has played one turn and had no answer, so his tile opens as an invitation.
        ann.Tap("Jonas");
        ann.See("new_game_description");
        Wait(1);
        ann.Picture("invitation");
        ann.BackToLobby();
        // Nobody with this id is needed, because the invitation is only looked at and not
        // accepted.
        ann.Paste($"{Server.Address}game?id=someone&name=Wolfgang%20Mittermaier&tag=1234");
        ann.See("new_game_invite_description");
        Wait(1);
        ann.Picture("invitation-link");
        ann.BackToLobby();
        ann.ShareLink();
        ann.See("toast_invite_copied");
        ann.Picture("lobby-link-shared");
    }

    /// <summary>Edits a game behind the server's back, so that no signal goes out.</summary>
    private async Task ReplaceInHistory(string gameId, string from, string to)
    {
        // Without pooling the database file is let go on disposal. The replacement changes every
        // occurrence of the text, and nothing if it is absent.
        await using var database = new SqliteConnection($"Data Source={Folder.Combine("server/zintaro.db")};Pooling=false");
        await database.ExecuteAsync(
            "UPDATE games SET history = replace(history, @from, @to) WHERE id = @gameId", new { gameId, from, to });
    }

    /// <summary>Games in every group, with rounds lost and drawn.</summary>
    private async Task FillLobby(Player player)
    {
        (string Name, int Turns)[] games =
            [("Jonas", 1), ("Elif", 6), ("Noor", 2), ("Wolfgang Mittermaier", 5), ("Ada", 2), ("Luc", 3), ("Giulia", 4)];
        foreach (var (name, turns) in games)
        {
            var (bot, gameId) = await InvitationFrom(name, player);
            if (name == "Noor")
                await GivePicture(bot);
            // InvitationFrom has played the first turn already, so counting starts at 1: Jonas
            // needs no more, and Elif with 6 gets five.
            for (var turn = 1; turn < turns; turn++)
            {
                if (Bench.Bot.PositionOf(turn) == 0)
                {
                    await bot.Play(gameId);
                }
                else
                {
                    // The player's game must know the bot's last turn before it can pass its own.
                    player.Await(() => GameDataManager.Shared.Refresh());
                    player.Pass(gameId);
                }
            }
        }
    }
}

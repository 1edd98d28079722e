/*
 * Scripted players open profiles from a finished game and from the search, and challenge each
 * other by name. Each test registers its own players, brings a game to a given turn count through
 * the shared helpers, and then taps and reads one player's screen. The turn order matters
 * throughout: the inviter plays the first turn, the friend the next two, the inviter two more and
 * the friend the last. What a second challenge answers depends on where the running game stands in
 * that order.
 */
namespace Zintaro.Journeys;

public sealed class ProfilePopupJourney : JourneyWithBots
{
    [Fact]
    public async Task AFaceOpensItsProfileAndThePictureGrows()
    {
        var ann = this.NewRegisteredPlayer();
        var (bob, gameId) = await InvitationFrom("Bob", ann);
        await GivePicture(bob);
        ann.Pass(gameId);
        ann.Pass(gameId);
        await bob.Play(gameId);
        await bob.Play(gameId);
        ann.Pass(gameId);
        await bob.Finish(gameId, rounds: 3, outcome: 1);

        // Bob's six words scored 33 points, and Ann played none.
        ann.Restart();
        ann.Tap("Profile");
        ann.See("profile_stat_games_won");
        // The pattern wants a four-digit suffix after the name, 100% for the one finished game,
        // and later a 5 standing alone.
        Assert.Matches(@"^Bob#\d{4} 100% .* 5 ", ann.Read(Target.Object(() => Game.Find<ProfileView>().FadeGroup)));
        // A game with Bob exists already, so the popup offers to open it, as tapped below, rather
        // than to start one.
        Assert.False(ann.Sees("button_start_game"));

        ann.Tap("Picture");
        ann.DontSee("profile_stat_games_won");
        ann.Settle();
        ann.Tap(nameof(DetailAvatar));
        ann.DontSee(nameof(DetailAvatar));
        ann.Tap("button_open_game");
        ann.DontSee(nameof(OverviewScreen));
        ann.See(nameof(GameResultScreen));
    }

    [Fact]
    public void OnesOwnProfileLeadsToTheEditorAndNeverToAGame()
    {
        var ann = this.NewRegisteredPlayer();
        ann.NewGame("new_game_search");
        ann.Type("Ann");
        ann.Tap(nameof(SearchResultItem));
        ann.See("0%");
        Assert.False(ann.Sees("button_start_game"));
        // Ann was given no picture, unlike Bob in the first test, and tapping it must lead
        // nowhere.
        Assert.False(ann.CanTap("Picture"));
        ann.Tap("Close");
        ann.BackToLobby();

        ann.Tap("My profile");
        ann.Tap("line_edit_profile");
        ann.See(nameof(EditProfileScreen));
    }

    [Fact]
    public void ASecondGameAgainstAFriendIsExplainedOrAskedAbout()
    {
        var game = this.TwoPlayersInAGame();
        var (ann, bob, _) = game;
        bob.Await(() => GameDataManager.Shared.Refresh());
        ann.NewGame("new_game_search");
        bob.NewGame("new_game_search");
        // With no turn played yet both messages name Ann, since the first turn is hers. After it
        // the invitation is pending, and each player hears the other's name.
        Hear(ann, "Bob", new("popup_opponent_turn_body", "Ann"), "button_okay");
        Hear(bob, "Ann", new("popup_already_game_wait_body", "Ann"), "button_okay");

        game.PassUntil(1);
        Hear(ann, "Bob", new("popup_already_pending_invite_body", "Bob"), "button_okay");
        Hear(bob, "Ann", new("popup_already_invite_waiting_for_you_body", "Ann"), "button_okay");

        // Bob's first turn takes up the invitation, so Ann is now asked instead of refused: "not
        // now" leaves one game, "yes" makes it two.
        game.PassUntil(2);
        Hear(ann, "Bob", new("popup_already_game_with_player_body", "Bob"), "button_not_now");
        Assert.Equal(1, ann.GameCount());
        Hear(ann, "Bob", new("popup_already_game_with_player_body", "Bob"), "button_yes");
        ann.See(nameof(GameResultScreen));
        Assert.Equal(2, ann.GameCount());

        static void Hear(Player player, string opponent, Target message, string answer)
        {
            player.Challenge(opponent);
            player.See(message);
            player.Tap(answer);
        }
    }

    [Fact]
    public void AGameThatTheFriendResignedIsNotTheOneRunning()
    {
        var (ann, bob) = (this.NewRegisteredPlayer("Ann"), this.NewRegisteredPlayer("Bob"));
        bob.Resign(ann.AcceptedGameWith(bob), ann);
        ann.Pass(ann.Invite(bob));

        ann.NewGame("new_game_search");
        ann.Challenge("Bob");
        ann.See("popup_already_pending_invite_body", "Bob");
        ann.Tap("button_okay");
        // One resigned game and one pending invitation make two, so the challenge added nothing.
        Assert.Equal(2, ann.GameCount());
    }

    [Fact]
    public async Task TheSearchWaitsForAPauseInTheTypingAndListsNamesakesOldestFirst()
    {
        string[] namesakes = [(await NewBot("Bob")).Id, ""];
        // The pause gives the two accounts different ages, on which the expected order rests.
        // Their names differ in case only, so the search must ignore case too.
        Wait(1);
        namesakes[1] = (await NewBot("BOB")).Id;
        var ann = this.NewRegisteredPlayer();
        ann.NewGame("new_game_search");
        ann.Type("B");
        // One letter starts no search however long the pause: the hint is still there.
        Wait(2);
        Assert.True(ann.Sees("search_info"));

        ann.Type("o");
        Wait(0.8);
        ann.Type("b");
        // Twice 0.8 have passed since "Bo", yet the spinner still turns: each letter starts the
        // wait anew.
        Wait(0.8);
        Assert.True(ann.Sees(nameof(Spinner)));
        ann.See(nameof(SearchResultItem));
        Assert.Equal(namesakes, ann.Ask(() => Game.All<SearchResultItem>().Select(row => row.Avatar.Player?.UserId).ToArray()));

        ann.Type("by");
        // Enter skips the wait, so 0.3 is enough here where 0.8 was not.
        ann.Press(Key.Enter);
        Wait(0.3);
        Assert.True(ann.Sees("search_no_results"));
    }
}

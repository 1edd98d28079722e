/*
 * Takes a new player from the terms through a practice turn to the settings, once for each window
 * shape, with a picture at each stop. Tapping the same labels in each shape shows that they can be
 * reached there. The window is resized before the first screen is looked at, and the layout is
 * measured at the end, on the settings screen.
 */
namespace Zintaro.Journeys;

public sealed class WindowJourney : Journey
{
    [Theory]
    [InlineData("small", 320, 570)]
    [InlineData("wide", 1600, 900)]
    [InlineData("short", 1600, 630)]
    [InlineData("tall", 450, 1200)]
    [InlineData("dense", 1620, 2880)]
    public void ATurnCanBePlayedInAWindowOfAnyShape(string shape, int width, int height)
    {
        var ann = NewPlayer("Ann", "de");
        ann.Resize(width, height);
        Show("popup_terms_title", "terms");
        ann.Tap("button_accept");
        Wait(2);
        Show("welcome_hello_title", "welcome");
        ann.Tap("button_have_account");
        Show("line_welcome_back", "sign-in");
        ann.Tap("button_play_anonymously");
        Show("tutorial_lobby_start", "lobby");
        ann.Tap("New game");
        Show("tutorial_match_rounds", "coach");
        ann.Tap("tutorial_match_rounds");
        ann.StartTurn();
        ann.PlayAWord();
        Show("tutorial_turn_score", "turn-coach");
        ann.Tap("tutorial_turn_score");
        ann.PlayAWord();
        ann.EndTurn();
        Show("tutorial_result_words", "turn-result");
        ann.SeeUncovered(nameof(InfoBox), PracticeJourney.ResultEssentials);
        ann.LeaveTurn();
        ann.Tap("Back");
        // Leaving the practice game as a guest brings up the question that leads to registration.
        Show("popup_register_first_title", "popup");
        ann.Tap("button_yes");
        ann.See(nameof(RegisterScreen));
        ann.BackToLobby();
        ann.OpenSettings();
        Show("settings_title", "settings");

        // The width is in the game's own units: it stays 1080 whether the window is 320 or 1620
        // wide.
        Assert.Equal(1080, ann.Ask(() => Game.Find<SettingsScreen>().Size.X), 0.1);
        Assert.Equal(ann.Ask(() => World.Size.X) / 2, ann.PlaceOf(nameof(SettingsScreen)).X, 0.1);

        // The shape goes into the name, as in "windows/small-terms", so the runs do not overwrite
        // each other's pictures.
        void Show(Target target, string name)
        {
            ann.See(target);
            ann.Picture($"windows/{shape}-{name}");
        }
    }
}

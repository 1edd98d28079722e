namespace Zintaro.Journeys;

public sealed class WelcomeJourney : Journey
{
    [Theory]
    [InlineData("en", "HELLO")]
    [InlineData("nl", "HALLO")]
    [InlineData("fr", "SALUT")]
    [InlineData("de", "HALLO")]
    [InlineData("it", "SALVE")]
    [InlineData("es", "BUENO")]
    public void ANewcomerPagesThroughTheCarouselAndStaysSignedIn(string language, string greeting)
    {
        var ann = NewPlayer(language: language);
        ann.Tap("button_accept");
        ann.See("welcome_hello_title");
        Wait(2.2);
        Assert.StartsWith(greeting, ann.Ask(() =>
            string.Concat(Game.Find<WelcomeBoard>().InitialWelcomeTiles.Select(tile => tile.LabelLetter.Text))));
        foreach (var page in (string[])["hello", "trace", "duel", "boosters"])
        {
            ann.See($"welcome_{page}_title");
            Assert.Equal(page != "hello", ann.Sees("button_skip"));
            ann.Picture($"welcome-{page}");
            ann.Tap("button_next");
            Wait(1);
        }

        ann.Picture("welcome-languages");
        ann.Tap("button_have_account");
        ann.See("line_welcome_back");
        ann.Picture("sign-in");
        ann.ContinueWith("Facebook");
        ann.See("popup_stand_in_title");
        ann.Picture("stand-in");
        ann.Tap("button_cancel");
        Wait(1);
        ann.Press(Key.Escape);
        ann.Tap("button_start_playing");
        ann.WaitForMainScene();
        var userId = ann.UserId();

        ann.Restart();
        ann.WaitForMainScene();
        Assert.Equal((userId, true), (ann.UserId(), ann.Ask(() => Auth.Shared.IsAnonymous)));
    }

    [Fact]
    public async Task WithoutAServerEveryStepEndsInAnAlertUntilItIsBack()
    {
        await Server.Stop();
        var ann = NewPlayer();
        ann.Tap("button_accept");
        ann.Drag("welcome_hello_title", new Vector2(-400, 0));
        ann.Tap("button_skip");
        ann.Tap("button_start_playing");
        ann.Acknowledge("line_unknown_error");

        ann.Tap("button_have_account");
        ann.SignIn("ann@example.com", AccountSteps.Password);
        ann.Acknowledge("line_unknown_error");
        ann.Tap("button_forgot_password");
        ann.Acknowledge("line_unknown_error");
        ann.ContinueWith("Apple");
        ann.Type("input_account_name", "Ann");
        ann.Tap("button_add_account");
        ann.Acknowledge("line_unknown_error");

        await Server.Start();
        ann.Tap("button_play_anonymously");
        ann.WaitForMainScene();
        ann.WaitUntil(() => ann.Ask(() => FirebaseManager.Shared.RemoteConfig.GetBool(RemoteConfig.FeatureInviteLink)));
    }
}

namespace Zintaro.Journeys;

public sealed class SignInJourney : Journey
{
    [Theory]
    [MemberData(nameof(Languages))]
    public async Task AForgottenPasswordIsReplacedAndTheOtherDeviceIsSignedOut(string language)
    {
        const string NewPassword = "second thoughts";
        var ann = this.NewRegisteredPlayer(language: language, withEmail: true);
        var (address, fullName) = (AccountSteps.EmailOf("Ann"), ann.Ask(() => Auth.Shared.LocalUser?.Player.FullName));
        var laptop = NewPlayer("Laptop", language).OpenSignIn();
        (string Address, string Password, string Message)[] refusals =
        [
            ("ann", "long enough", "auth_error_invalid_email"),
            (address, "short", "line_password_too_short"),
            ("bob@example.com", "long enough", "auth_error_user_not_found"),
            (address, "not the one", "auth_error_invalid_password"),
        ];
        foreach (var refusal in refusals)
        {
            laptop.SignIn(refusal.Address, refusal.Password);
            laptop.Acknowledge(refusal.Message);
            Assert.Equal(refusal.Address, laptop.Read(nameof(EmailField)));
            Assert.Equal(refusal.Password, laptop.Read(nameof(PasswordField)));
        }

        laptop.Tap("button_forgot_password");
        laptop.See("line_password_reset_sent", address);
        laptop.Picture("password-reset");
        ann.ExpectError("expired");
        await laptop.OpenMail(NewPassword);
        laptop.Tap("button_okay");
        laptop.SignIn(" ANN@example.com ", NewPassword);
        laptop.WaitForMainScene();
        Assert.Equal(fullName, laptop.Ask(() => Auth.Shared.LocalUser?.Player.FullName));

        var stored = laptop.Preferences.Keys.ToArray();
        var token = laptop.Await(() => Auth.Shared.GetToken(false)) ?? "";
        Assert.DoesNotContain(laptop.Ask(() => stored.Select(key => LocalStorage.Load("", key)).ToArray()), IsSecret);
        Assert.DoesNotContain(laptop.Log, IsSecret);
        bool IsSecret(string text) => text.Contains(NewPassword) || text.Contains("not the one") || text.Contains(token);

        ann.See("popup_invalid_token_title");
        ann.Picture("session-expired");
        ann.Restart();
        ann.Tap("button_to_login");
        ann.See("line_welcome_back");
    }

    [Fact]
    public void TypingAnothersNameInTheStandInMakesAnAccountThatNobodyKnows()
    {
        var ann = this.NewRegisteredPlayer();
        var eve = NewPlayer("Eve").OpenSignIn();
        eve.ContinueWith("Google");
        eve.See("popup_stand_in_title", "Google");
        eve.Tap("button_cancel");

        eve.ContinueWith("Google");
        eve.Type("input_account_name", "Ann");
        eve.Tap("button_add_account");
        eve.Acknowledge("auth_error_user_not_found");
        Assert.False(eve.Ask(() => Auth.Shared.IsAuthenticated));

        eve.ContinueWith("Google");
        eve.See("Ann (2)");
        eve.Tap("Ann");
        eve.WaitForMainScene();
        Assert.Equal(ann.UserId(), eve.UserId());
    }

    [Fact]
    public async Task SigningOutGoesOnWhenTheAnonymousAccountCannotBeDeleted()
    {
        var ann = this.NewGuest();
        await Server.Stop();
        ann.Await(() => Auth.Shared.SignOut());
        ann.Tap("button_next");
        Assert.True(ann.Ask(() => Auth.Shared.FBAuth.CurrentUser is null && !LocalStorage.Contains(LocalStorage.Keys.OwnPlayer)));
    }
}

/*
 * Takes guests through registration, with an e-mail address or a provider's account, and through
 * what can interrupt it: refused input, cancelled sign-ins, unsent mail, bad replies and restarts.
 * OpenRegistration brings up the screen by broadcasting its event, FillIn and EnterName supply the
 * fields, and the tests go on by the texts and buttons they see. An account is first linked to its
 * sign-in and then registered with the server, so some tests stop between the two steps and check
 * that the player can still finish.
 */
namespace Zintaro.Journeys;

public sealed class RegistrationJourney : Journey
{
    private const string Address = "mira@example.com";

    [Theory]
    [MemberData(nameof(Languages))]
    public void AnAddressWhoseMailFailsIsRegisteredAndTheMailCanBeSentAgain(string language)
    {
        var mira = OpenRegistration(this.NewGuest("Mira", language));
        mira.ExpectFailedCalls();
        // Mail fails only inside this block. The registration still succeeds there, and the resend
        // after it gets through.
        using (this.BlockMail())
        {
            FillIn(mira);
            mira.Press(Key.Enter);
            mira.See("popup_register_success_body", "Mira");
            mira.Tap("button_great");
            mira.See("popup_verify_email_unsent_body");
            mira.Picture("verify-email-unsent");
        }

        mira.Tap("button_resend_mail");
        mira.See("line_verification_mail_sent", Address);
        mira.Tap("button_okay");
        mira.See("popup_verify_email_body");
        Assert.False(mira.Sees("popup_verify_email_unsent_body"));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public async Task AnAddressIsRegisteredAndMustBeVerified(string language)
    {
        var mira = OpenRegistration(this.NewGuest("Mira", language));
        mira.Picture("register-name");
        FillIn(mira);

        mira.Picture("register-method");
        mira.Press(Key.Enter);
        mira.See("popup_register_success_body", "Mira");
        mira.Picture("register-success");
        mira.Tap("button_great");

        mira.See("popup_verify_email_title");
        // Neither Escape nor a press near the corner of the screen may close the popup: the next
        // step needs its button.
        mira.Press(Key.Escape);
        mira.TapAt(new Vector2(20, 20));
        mira.Tap("button_verified_proceed");
        mira.See("line_not_verified_yet");
        mira.Picture("verify-email");
        mira.Tap("button_use_password");
        mira.Picture("verify-email-password");
        // Opening the mail verifies the address, so the button that was refused above now leads
        // on.
        await mira.OpenMail();
        mira.Tap("button_verified_proceed");
        mira.See(nameof(OverviewScreen));
        Assert.Equal(100, mira.Ask(() => Auth.Shared.LocalUser?.Inventory[ItemId.Coins].Balance));
    }

    [Theory]
    [InlineData("Google")]
    [InlineData("Facebook")]
    [InlineData("Apple")]
    public void AProvidersAccountIsRegisteredAndWorksInAnotherProfile(string provider)
    {
        var mira = OpenRegistration(this.NewGuest("Mira"));
        // Taken while still a guest. The laptop must end up with the same id, which shows that
        // registering keeps the guest's account instead of making a new one.
        var userId = mira.UserId();
        EnterName(mira, "Mira");
        // The first round cancels and the second goes through, so a cancelled sign-in must leave
        // the screen usable.
        foreach (var cancels in (bool[])[true, false])
        {
            mira.ContinueWith(provider);
            // Of these providers only Apple has a step to accept before the account is named, and
            // it comes in both rounds.
            if (provider == "Apple")
                mira.Tap("button_accept");
            mira.Type("input_account_name", "Mine");
            mira.Tap(cancels ? "button_cancel" : "button_add_account");
        }

        mira.Tap("button_great");
        mira.See(nameof(OverviewScreen));

        var laptop = NewPlayer("Laptop").OpenSignIn();
        laptop.ContinueWith(provider);
        laptop.Tap("Mine");
        laptop.See("Mira");
        Assert.Equal(userId, laptop.UserId());
    }

    [Fact]
    public void EachRefusalHasItsOwnWordsAndKeepsWhatWasTyped()
    {
        this.NewRegisteredPlayer("Ann", withEmail: true);
        var mira = OpenRegistration(this.NewGuest("Mira"));
        // Four characters with its spaces, as many as the valid "Mira", yet refused: the spaces
        // don't count towards the length.
        EnterName(mira, " Mi ");
        mira.Acknowledge("auth_error_invalid_display_name");
        Assert.False(mira.Sees("line_register_method"));
        // Too long, but cut rather than refused: of its 34 characters the first 20 remain, "Mira
        // the Magnificent", as the end of the test checks.
        EnterName(mira, "Mira the Magnificent and Merciless");

        (string Address, string Password, string Message)[] refusals =
        [
            ("mira", "long enough", "auth_error_invalid_email"),
            ("mi ra.@", "long enough", "auth_error_invalid_email"),
            (Address, "short", "line_password_too_short"),
            (AccountSteps.EmailOf("Ann"), "long enough", "auth_error_email_in_use"),
        ];
        foreach (var (address, password, message) in refusals)
        {
            mira.FillEmailForm(address, password);
            mira.Tap("button_register_email");
            mira.Acknowledge(message);
            // Checked after each refusal, since a player should only have to correct the input and
            // not type it again.
            Assert.Equal((address, password), (mira.Read(nameof(EmailField)), mira.Read(nameof(PasswordField))));
        }

        mira.ContinueWith("Google");
        mira.Tap("button_cancel");
        mira.See("line_register_name");
        Assert.Equal("Mira the Magnificent", mira.Read(nameof(NameField)));
    }

    [Fact]
    public async Task ARegistrationThatBrokeOffAfterTheLinkCanBeFinished()
    {
        var mira = OpenRegistration(this.NewGuest("Mira"));
        EnterName(mira, "Mira");
        // Links the account without the screen, which would go on to register it. The task isn't
        // awaited, because it can end only after the account has been named and added in the next
        // steps.
        mira.Do(() => Auth.Shared.LinkWithGoogle().Forget());
        mira.Type("input_account_name", "Mine");
        mira.Tap("button_add_account");
        mira.WaitUntil(() => mira.Ask(() => !Auth.Shared.IsAnonymous));

        // Kept for the canned server, which has to answer in the name of the one that is stopped.
        var identity = Server.Identity;
        await Server.Stop();
        mira.ExpectError("[Request] Invalid json response!");
        (string Reply, string Message)[] faults =
        [
            ("""{"result":":(","err":7}""", "auth_error_unavailable"),
            ("<html>", "auth_error_unavailable"),
            ("""{"result":":)","user":[1]}""", "line_unknown_error"),
        ];
        // The replies are an error with a code, a body that isn't JSON, and a success whose user
        // has the wrong shape.
        foreach (var (reply, message) in faults)
        {
            // Disposed at the end of each round, which frees the address for the next one and
            // finally for the real server.
            await using var impostor = await CannedServer.Start(Server.Address, identity, reply);
            // No account has to be chosen this time, as the link exists already and only the
            // registration is tried again.
            mira.ContinueWith("Google");
            mira.Acknowledge(message);
        }

        // The settings lead to the registration, not to an editor of a name that isn't there.
        await Server.Start();
        mira.Restart();
        mira.See(nameof(OverviewScreen));
        mira.OpenSettings();
        Assert.False(mira.Sees("line_edit_profile"));
        mira.See("button_sign_out");
        mira.Picture("settings-unregistered");
        mira.Tap("line_register");
        mira.See("line_register_title");
        EnterName(mira, "Mira");
        mira.ContinueWith("Google");
        mira.Tap("button_great");
        mira.WaitUntil(() => mira.Ask(() => Auth.Shared.IsRegistered));

        mira.See(nameof(OverviewScreen));
        // The same event opened the screen for a guest, but must do nothing for a registered
        // player. Settling first keeps a screen that is slow to appear from being missed.
        mira.Do(() => StateMachine.Broadcast(FSMEventName.ShowRegistration));
        mira.Settle();
        Assert.False(mira.Sees(nameof(RegisterScreen)));
    }

    [Fact]
    public async Task AnUnverifiedAddressOutlastsARestartAndAServerThatIsAway()
    {
        var mira = OpenRegistration(this.NewGuest("Mira"));
        EnterName(mira, "Mira");

        // A first attempt got as far as linking a mistyped address.
        mira.Await(() => Auth.Shared.LinkWithEmail("mria@example.com", AccountSteps.Password));
        // The address in the form must replace the one already linked; the restart then shows
        // which of them was kept.
        mira.FillEmailForm(Address, AccountSteps.Password);
        mira.Tap("button_register_email");
        mira.Tap("button_great");
        mira.Restart();
        mira.See(Address);

        await Server.Stop();
        // Both buttons need the server. Each failure is only reported, and the popup stays for
        // another try once the server is back.
        mira.Tap("button_resend_mail");
        mira.Acknowledge("line_unknown_error");
        mira.Tap("button_verified_proceed");
        mira.Acknowledge("line_unknown_error");

        await Server.Start();
        mira.Tap("button_resend_mail");
        mira.Acknowledge("line_verification_mail_sent");
        await mira.OpenMail();
        mira.Tap("button_use_password");
        // Five characters are too few to sign in. With two more it is "shorter", long enough to be
        // sent but refused as the wrong password.
        mira.Type("short");
        Assert.False(mira.CanTap("Sign in"));
        mira.Type("er");
        mira.Press(Key.Enter);
        mira.Acknowledge("auth_error_invalid_password");
        mira.Retype(nameof(PasswordField), AccountSteps.Password);
        mira.Press(Key.Enter);
        mira.See(nameof(OverviewScreen));
    }

    private static Player OpenRegistration(Player player)
    {
        // Waits until the start-up is over, so that the event isn't broadcast before the app can
        // show the screen.
        player.See(nameof(OverviewScreen));
        player.Do(() => StateMachine.Broadcast(FSMEventName.ShowRegistration));
        player.See("line_register_title");
        return player;
    }

    /// <summary>The name, and the address with its password.</summary>
    private static void FillIn(Player mira)
    {
        // Typed without choosing a field, so this relies on the name having the focus when the
        // screen opens. Tab then moves to the address and on to the password.
        mira.Type("Mira");
        foreach (var text in (string[])[Address, AccountSteps.Password])
        {
            mira.Press(Key.Tab);
            mira.Type(text);
        }
    }

    private static void EnterName(Player player, string name)
    {
        // Replaces what the field holds, as some tests enter a name more than once.
        player.Retype(nameof(NameField), name);
        player.Press(Key.Enter);
    }
}

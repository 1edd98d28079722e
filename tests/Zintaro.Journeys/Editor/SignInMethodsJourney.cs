/*
 * Checks how sign-in methods are linked, changed and removed in the profile editor, and how an
 * account is deleted. Tests move the journey's clock ten minutes ahead to make a sign-in too old,
 * which forces the player to confirm who they are before the action is run again. Others block the
 * mail server to show that a change of address holds even if its mail does not go out. Failures
 * are read from the popups, whose text keys often come from the error type itself.
 */
namespace Zintaro.Journeys;

public sealed class SignInMethodsJourney : Journey
{
    [Fact]
    public void AnAddressIsLinkedAndTheLastMethodCannotBeRemoved()
    {
        var ann = this.NewRegisteredPlayer().OpenEditor();
        ann.LinkEmail("ann@example.com");
        ann.Acknowledge("popup_connection_added_to_profile");

        // With the address linked there are two methods, so the first removal is allowed. The
        // second would leave none and is refused.
        ann.Tap("button_unlink_google");
        ann.Acknowledge("popup_connection_removed_from_profile");
        ann.Tap("button_unlink_email");
        ann.Acknowledge(AuthErrorType.LimitReached.ToLocaKey());

        ann.Tap("Back");
        // The new address has not been verified yet, and leaving the editor brings the reminder.
        ann.See(nameof(VerifyEmailPopup));
    }

    [Fact]
    public void AnAddressWhoseMailFailsStaysLinkedAndTheMailCanBeSentAgain()
    {
        var ann = this.NewRegisteredPlayer().OpenEditor();
        // The blocked mail makes calls fail and log errors, which would otherwise fail the journey
        // at its next step.
        ann.ExpectFailedCalls();
        // Held without a using, because the block has to be lifted halfway through the test.
        var mailBlock = this.BlockMail();
        ann.LinkEmail("ann@example.com");

        ann.See("popup_email_linked_mail_unsent_body");
        ann.Picture("email-linked-mail-unsent");
        ann.Tap("button_resend_mail");
        ann.Acknowledge("line_unknown_error");
        // The address counts as linked although both attempts at the mail failed.
        ann.See("button_unlink_email");

        // Even a new start of the game does not claim that the mail went out.
        mailBlock.Dispose();
        ann.Restart();
        ann.See("popup_verify_email_unsent_body");
        ann.Tap("button_resend_mail");
        ann.See("line_verification_mail_sent", "ann@example.com");
    }

    [Fact]
    public void AfterSigningInAgainOnlyTheRerunsOwnOutcomeIsShown()
    {
        var ann = this.NewRegisteredPlayer().OpenEditor();
        // Bob takes the address first, so that Ann's link is bound to fail once it is run again.
        this.NewRegisteredPlayer("Bob", withEmail: true);
        Skip(TimeSpan.FromMinutes(10));
        ann.LinkEmail(AccountSteps.EmailOf("Bob"));
        ann.See("auth_reauthenticate_required");
        ann.Tap("button_accept");
        // Picks Ann's account in the sign-in dialog, which renews her sign-in and sets off the
        // link again.
        ann.Tap("Ann");

        ann.Acknowledge(AuthErrorType.EmailInUse.ToLocaKey());
        // Lets the game come to rest first, so that a late message of success from the first
        // attempt would be caught.
        ann.Settle();
        Assert.False(ann.Sees("line_great"));
    }

    [Fact]
    public void AnOldSignInByAddressIsConfirmedWithItsPasswordBeforeALinkOrTheDeletion()
    {
        // This player has only an address and a password, so the password is the one way to
        // confirm the old sign-in.
        var ann = this.NewRegisteredPlayer(withEmail: true).OpenEditor();
        Skip(TimeSpan.FromMinutes(10));
        ann.Tap("button_connect_google");
        ann.AddStandInAccount("Ann G");
        ann.See("popup_confirm_password_body");
        ann.Type("input_password", "not the one");
        ann.Tap("button_continue");
        ann.Acknowledge(AuthErrorType.InvalidPassword.ToLocaKey());
        // The field is found by its object, which works whatever text it shows after the wrong
        // attempt.
        ann.Retype(Target.Object(() => Game.Find<PasswordPromptPopup>().PasswordInput), AccountSteps.Password);
        ann.Tap("button_continue");
        // The account is chosen a second time, because the link starts over after the password is
        // accepted.
        ann.Tap("Ann G");
        ann.Acknowledge("popup_connection_added_to_profile");

        // Makes the sign-in too old again. Now that Google is linked, the deletion is confirmed
        // with that account and not with the password.
        Skip(TimeSpan.FromMinutes(10));
        ann.DeleteAccount();
        ann.See("auth_reauthenticate_required");
        ann.Tap("button_accept");
        ann.Tap("Ann G");
        ann.See(nameof(WelcomeScreen));
    }

    [Fact]
    public void AnOldSignInByAddressAloneIsConfirmedWithItsPasswordBeforeTheDeletion()
    {
        // No other method is linked here, so the deletion falls back to the password prompt.
        var ann = this.NewRegisteredPlayer(withEmail: true).OpenEditor();
        Skip(TimeSpan.FromMinutes(10));
        ann.DeleteAccount();
        ann.See("popup_confirm_password_body");
        ann.Type("input_password", AccountSteps.Password);
        ann.Tap("button_continue");
        // Only a removal that the server took signs the player out.
        ann.See(nameof(WelcomeScreen));
    }

    [Fact]
    public void AppleIsLinkedOnlyWithConsent()
    {
        var ann = this.NewRegisteredPlayer().OpenEditor();
        ann.Tap("button_connect_apple");
        // Going back from the consent must not open the sign-in dialog, so the button can be
        // tapped again and the question returns.
        ann.Tap("button_back");
        ann.Tap("button_connect_apple");
        ann.Tap("button_accept");
        ann.See(nameof(StandInDialog));
    }

    [Fact]
    public void AddressAndPasswordChangeOnlyWithTheCurrentPassword()
    {
        var ann = this.NewRegisteredPlayer(withEmail: true).OpenEditor();
        ann.Type("input_current_password", "not the one");
        // Typed only once: the new password stays in its field after the refusal and is saved with
        // the second attempt.
        ann.Type("input_new_password", "a better one");
        ann.Tap("Save e-mail");
        ann.Acknowledge(AuthErrorType.InvalidPassword.ToLocaKey());

        ann.Tap(Target.Object(() => Game.Find<EditProfileScreen>().CurrentPasswordInput));
        ann.Press(Key.SelectAll);
        ann.Type(AccountSteps.Password);
        // The address field is found by the address that it shows at present.
        ann.Type(AccountSteps.EmailOf("Ann"), "new@example.com");
        ann.Tap("Save e-mail");
        ann.See("popup_connection_email_updated");
        ann.Settle();
        // Signing in with the new pair proves that the server took both changes. The result leaves
        // the game as a number and is compared as one.
        Assert.Equal(
            (int)AuthErrorType.None,
            ann.Await(async () => (int)await Auth.Shared.ReAuthenticateEmail("new@example.com", "a better one")));
    }

    [Fact]
    public void AChangedAddressWhoseMailFailsIsChangedAndSaysSo()
    {
        var ann = this.NewRegisteredPlayer(withEmail: true).OpenEditor();
        ann.ExpectFailedCalls();
        // The block lasts until the end of the test, so no later attempt can send the mail.
        using var mailBlock = this.BlockMail();
        ann.Type("input_current_password", AccountSteps.Password);
        ann.Type(AccountSteps.EmailOf("Ann"), "new@example.com");
        ann.Tap("Save e-mail");

        ann.See("popup_email_linked_mail_unsent_body");
        ann.Tap("button_not_now");
        // The plain message of success must not appear as well, since the mail did not go out.
        Assert.False(ann.Sees("popup_connection_email_updated"));
        Assert.Equal("new@example.com", ann.Ask(() => Auth.Shared.GetEmailAddress()));
    }

    [Fact]
    public void DeletingTheAccountTakesTwoConfirmationsAndEndsItsGames()
    {
        var (ann, bob) = (this.NewRegisteredPlayer(), this.NewRegisteredPlayer("Bob"));
        var gameId = ann.Invite(bob);
        // One turn each, so that the game is under way for both when the account goes.
        ann.Pass(gameId);
        bob.Pass(gameId);
        ann.OpenEditor();
        // The first round backs out at the second question and must change nothing; the second
        // round goes through with it.
        foreach (var lastWord in (string[])["button_cancel", "button_delete_account"])
        {
            ann.Tap("button_delete_account");
            ann.See("popup_account_deletion_body");
            ann.Tap("button_delete_account");
            ann.See("popup_account_deletion_confirm_body");
            ann.Tap(lastWord);
            ann.DontSee("popup_account_deletion_title");
        }

        ann.See(nameof(WelcomeScreen));
        // Bob learns of the deletion through his own list, where the shared game now counts as
        // resigned.
        bob.WaitUntil(() => bob.Ask(() => GameListSteps.Listed(gameId) is { IsResigned: true }));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void TheEditorFitsInEveryLanguage(string language)
    {
        // A long name puts the layout to the test along with the translations.
        var ann = this.NewRegisteredPlayer("Wilhelmina Wunderbar", language, withEmail: true);
        ann.OpenSettings();
        ann.Tap("line_edit_profile");
        ann.See("info_edit_profile_avatar_item");
        ann.Picture("profile-editor-coach");
        ann.Tap("info_edit_profile_avatar_item");
        ann.Drag("Change picture", new Vector2(-180, 0));
        ann.Picture("profile-editor");
        ann.Tap(Target.Object(() => Game.Find<EditProfileScreen>().SaveChangesButton));
        ann.Picture("avatar-item-locked");
        ann.Press(Key.Escape);
        ann.Tap("Camera");
        ann.Picture("picture-source");
        ann.WillPick("photo.jpg");
        ann.Tap("button_photo_gallery");
        ann.Picture("payment-required");
        ann.Tap("button_not_now");
        ann.Tap("button_connect_apple");
        ann.Picture("consent");
        ann.Tap("button_back");
        ann.Tap("button_delete_account");
        ann.Picture("delete-account");
        ann.Tap("button_cancel");
        // Ages the sign-in, so that linking Google brings up the password prompt for its picture.
        Skip(TimeSpan.FromMinutes(10));
        ann.Tap("button_connect_google");
        ann.AddStandInAccount("Wilhelmina");
        ann.See("popup_confirm_password_body");
        ann.Picture("confirm-password");
        ann.Press(Key.Escape);
        Wait(1);
        ann.Picture("sign-in-methods");
        // Comes last, as the block on the interface is not lifted again.
        ann.Do(Overlay.BlockUI);
        ann.Picture("wait-indicator");
    }
}

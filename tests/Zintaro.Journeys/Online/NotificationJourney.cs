/*
 * Checks which events become desktop notifications, in whose language and from whose point of
 * view, and when reminders follow. Pushes are caused by the other player's turns and messages;
 * reminders come from time alone, which Skip moves on. Whether a window is in front, paused or
 * reading a chat decides what is shown, so the order of those steps matters. Notifications pile up
 * per player, and later checks count on from the earlier ones.
 */
namespace Zintaro.Journeys;

public sealed class NotificationJourney : Journey
{
    [Fact]
    public void PushesReachAWindowThatIsNotInFrontInItsOwnLanguage()
    {
        var (ann, bob) = (this.NewRegisteredPlayer("Ann"), this.NewRegisteredPlayer("Bob", "nl"));
        var game = ann.Invite(bob);
        bob.Do(() => Game.Device.IsInFront = false);

        ann.Pass(game);
        // Waiting for exactly one would fail if the invitation and the turn were told separately.
        bob.WaitUntil(() => bob.Notifications.Length == 1);
        Assert.Equal("Ann", bob.Notifications[0].Title);
        Assert.Contains("uitgenodigd", bob.Notifications[0].Body);

        // Ann is looking at her window. The game's push token has run out by the time she answers. Bob is reading their
        // chat, which doesn't tell him of turns.
        bob.Pass(game);
        bob.Pass(game);
        bob.OpenChatWith(ann);
        Skip(TimeSpan.FromDays(8));
        ann.Pass(game);
        ann.Pass(game);
        bob.WaitUntil(() => bob.Notifications.Length == 2);
        Assert.Empty(ann.Notifications);

        // What shows in the chat that Bob has open needs no notice besides.
        ann.OpenChatWith(bob);
        ann.Say("Daar ben je!");
        bob.See("Daar ben je!");
        Wait(3);
        Assert.Equal(2, bob.Notifications.Length);

        bob.Press(Key.Escape);
        ann.Press(Key.Escape);
        Skip(TimeSpan.FromMinutes(6));
        ann.Tap("Chat");
        ann.WaitUntil(() => ann.CanTap(nameof(TextInput)), "the chat to be ready");
        ann.Say("Jouw beurt!");
        ann.Say("Hallo?");
        Wait(1);
        // The first two were checked above. Of two messages in a row only the first is told.
        Assert.Equal([("Ann", "Jouw beurt!")], bob.Notifications.Skip(2));
    }

    [Fact]
    public void AMatchsResultIsToldFromTheReceiversSide()
    {
        var game = this.TwoPlayersInAGame();
        var (ann, bob, gameId) = game;
        // Five passes leave the sixth and last turn to Bob, with no points on either side.
        game.PassUntil(5);
        ann.Pause();

        bob.Await(() =>
        {
            var last = GameListSteps.Listed(gameId)!;
            var turn = last.CreateTurnData();
            // Any three tiles will do, as the word is put into the turn directly instead of being
            // played on the board. It decides the match for Bob, who sends the push, yet Ann must
            // read that she lost.
            turn.AddWord(TurnData.PlayedWord.From([.. turn.Board.Current.OfType<TileData>().Take(3)]));
            last.EndTurn(turn);
            return last.UploadAndSendNotification();
        });

        ann.WaitUntil(() => ann.Notifications.Length > 0);
        Assert.Contains("lost", Assert.Single(ann.Notifications).Body);
    }

    [Fact]
    public void WhereTheDesktopHasNoNotificationsAToastWaitsForTheWindow()
    {
        var (ann, bob) = (this.NewRegisteredPlayer("<b>Ann"), this.NewRegisteredPlayer("Bob"));
        bob.Do(() => Game.Device.HasNotifications = false);
        bob.Pause();

        ann.Pass(ann.Invite(bob));
        // The toast has to wait for the window rather than run out while it is minimised. The tag
        // in Ann's name must show as text.
        Wait(12);
        bob.Resume();

        Assert.StartsWith("<b>Ann\n", bob.Read(nameof(Toast)));
    }

    [Fact]
    public void EverySignInRegistersForPushes()
    {
        var (ann, device) = (this.NewRegisteredPlayer("Ann"), this.NewRegisteredPlayer("Bob"));
        var cleo = this.NewRegisteredPlayer("Cleo", withEmail: true);
        cleo.Await(() => Auth.Shared.SignOut());
        // Invited while the device still belongs to Bob. The later invitation to the same device
        // goes to Cleo, who is signed in by then.
        var bobsGame = ann.Invite(device);
        device.Await(() => Auth.Shared.SignOut());
        device.Await(async () =>
        {
            await Auth.Shared.SignInWithEmailAndPassword(AccountSteps.EmailOf("Cleo"), AccountSteps.Password);
            await Auth.Shared.Login();
        });
        device.Pause();

        ann.Pass(bobsGame);
        ann.Pass(ann.Invite(device));
        Wait(1);

        // Just Cleo's game may be told; the turn in Bob's game must no longer reach this device.
        Assert.Single(device.Notifications);
    }

    [Fact]
    public void AGameThatTheOpponentResignedIsRemindedOfNoMore()
    {
        var (ann, bob) = (this.NewRegisteredPlayer("Ann"), this.NewRegisteredPlayer("Bob"));
        var game = ann.AcceptedGameWith(bob);
        bob.Resign(game, ann);
        ann.Pause();

        // Long enough for the reminder to play on as well, which must not come because the game is
        // over.
        Skip(TimeSpan.FromHours(37));
        Assert.Equal([ann.Text("local_notification_missing_you_1")], ann.Notifications.Select(notification => notification.Body));
    }

    [Fact]
    public void RemindersComeOnceWhileTheWindowIsMinimisedAndNotificationsAreOn()
    {
        const string Name = "<b>[iconCoin]";
        var (ann, bob) = (this.NewRegisteredPlayer("Ann"), this.NewRegisteredPlayer(Name));
        ann.AcceptedGameWith(bob);
        ann.Pause();
        ann.Resume();
        ann.Pause();

        Skip(TimeSpan.FromHours(8.9));
        Assert.Empty(ann.Notifications);
        // The hours add up to 9.1, 36.1 and 72.1, one stop for each expected reminder. The earlier
        // pause and resume must not double any of them.
        foreach (var hours in new[] { 0.2, 27, 36 })
            Skip(TimeSpan.FromHours(hours));
        string[] expected =
        [
            ann.Text("local_notification_play_continue", "Bob").Replace("Bob", Name),
            ann.Text("local_notification_missing_you_1"),
            ann.Text("local_notification_missing_you_2"),
        ];
        Assert.Equal(expected, ann.Notifications.Select(notification => notification.Body));

        ann.Resume();
        ann.Pause();
        ann.Resume();
        // Ten hours would be enough for the first reminder, but the window is open.
        Skip(TimeSpan.FromHours(10));
        ann.Pause();
        ann.Do(() => Preferences.Shared.SetNotifications(false));
        Skip(TimeSpan.FromHours(80));
        // With notifications off, a push must stay silent as well as the reminders.
        bob.Pass(bob.Invite(ann));
        Wait(1);
        Assert.Equal(expected.Length, ann.Notifications.Length);
    }
}

/*
 * Runs the chat between two clients: delivery and history, scrolling, a long absence, pasted line
 * feeds, a server that is away, and the notice in each language. StartGame supplies two players
 * with an accepted game, since the chat belongs to a game and is found by its id. Most checks
 * compare Bubbles, the list of message texts in the room, which also holds messages scrolled out
 * of view; Sees is used where visibility itself is the question.
 */
using Zintaro.Cloud;

namespace Zintaro.Journeys;

public sealed class ChatJourney : Journey
{
    [Fact]
    public void TwoPlayersTalkAndTheHistoryStays()
    {
        // Tags, a sprite, an icon code, a placeholder and an emoji must all arrive as typed, as
        // the chat may not interpret a player's text.
        const string Markup = "<b>Très</b> bien <sprite=0> [iconCoin] {0} 😀";
        var (ann, bob, game) = StartGame();
        ann.OpenChatWith(bob);
        ann.See("chat_empty");
        // A blank message must not be sent: the list of what was said, further down, starts with
        // the next one.
        ann.Say("   ");
        ann.Say(Markup);

        bob.WaitUntil(() => bob.Ask(() => Game.Find<OverviewItem>().Icon.Sprite == Icons.Chat));
        bob.OpenGameWith(ann.Name);
        bob.See(Target.Object(() => Game.Find<GameResultScreen>().ChatBadge));
        bob.Tap("Chat");
        bob.See(Markup);
        bob.Say("Hi Ann! Ready to lose?");
        // Sixty letters without a space give the bubble no word break to wrap at.
        bob.Type(new string('w', 60));
        bob.Tap("Send");
        ann.See("Hi Ann! Ready to lose?");
        ann.Say("Never 🙂");
        bob.See("Never 🙂");
        Assert.Equal((false, false), (HasUnread(ann, game), HasUnread(bob, game)));

        var said = Bubbles(ann);
        Assert.Equal([Markup, "Hi Ann! Ready to lose?", new string('w', 60), "Never 🙂"], said);
        ann.Restart();
        bob.Say("Still there?");
        ann.OpenChatWith(bob);
        ann.See("Still there?");
        Assert.Equal([.. said, "Still there?"], Bubbles(ann));
    }

    [Fact]
    public void TheListFollowsTheNewestMessageUnlessSomebodyIsReadingFurtherUp()
    {
        var (ann, bob, _) = StartGame();
        ann.OpenChatWith(bob);
        for (var number = 1; number <= 55; number++)
            ann.Say($"Message {number}");

        bob.OpenChatWith(ann);
        bob.WaitUntil(() => bob.Sees("Message 55"));
        // 55 messages with "Message 6" as the first leave 50, one page, so the older five have not
        // been loaded.
        Assert.Equal((Settings.ChatHistoryPerPage, "Message 6"), (Bubbles(bob).Length, Bubbles(bob)[0]));
        ann.Say("The newest");
        bob.WaitUntil(() => bob.Sees("The newest") && ann.Sees("The newest"));

        bob.Wheel("The newest", -10);
        Wait(1);
        // One character over the limit. The message still goes out, cut to the limit, as the last
        // bubble's length shows.
        ann.Say(new string('x', CloudLimits.MaxChatMessageLength + 1));
        Wait(1);
        // Bob has scrolled away, so the list must stay where he reads. The new bubble exists all
        // the same, which is why the next check can measure it.
        Assert.False(bob.Sees("The newest"));
        Assert.Equal(CloudLimits.MaxChatMessageLength, Bubbles(bob)[^1].Length);
    }

    [Fact]
    public void AfterALongAbsenceTheRoomHasEveryMessage()
    {
        // More than four pages of 50, so catching up with a single page would leave a gap after
        // "Talk to me".
        const int Many = 230;
        var (ann, bob, game) = StartGame();
        bob.OpenChatWith(ann);
        bob.Say("Talk to me");
        bob.Tap("Back");

        ann.OpenChatWith(bob);
        ann.Do(() =>
        {
            for (var number = 1; number <= Many; number++)
                ChatManager.Shared.GetContainer(game).SendMessage(Auth.Shared.UserId!, $"Message {number}");
        });
        // The extra one is Bob's own message. He must not go back before the last is sent, or he
        // would receive some of them live.
        ann.WaitUntil(() => Bubbles(ann).Length == Many + 1, "all to be sent");

        bob.Tap("Chat");
        bob.WaitUntil(() => bob.Sees($"Message {Many}"));
        Assert.Equal(["Talk to me", .. Enumerable.Range(1, Many).Select(number => $"Message {number}")], Bubbles(bob));
    }

    [Fact]
    public async Task APastedLineFeedSendsTheTextAndAFailedOneWaitsInTheInput()
    {
        var (ann, bob, _) = StartGame();
        ann.OpenChatWith(bob);
        ann.Type("Two ");
        // The final line feed sends and is dropped, while the one inside the text is kept.
        ann.Paste("lines\nof it\n");
        bob.OpenChatWith(ann);
        bob.WaitUntil(() => Bubbles(bob).Length == 1, "the message");
        Assert.Equal(["Two lines\nof it"], Bubbles(bob));
        bob.Picture("chat-lines");

        // Only a change that brings a line feed sends: the text that comes back keeps its own.
        await Server.Stop();
        ann.Paste("Lost\nagain");
        ann.Acknowledge("popup_chat_send_failed_title");
        Wait(0.5);
        ann.Type("!");
        Wait(1);
        Assert.Equal("Lost\nagain!", ann.Read(nameof(TextInput)));
        ann.Picture("chat-unsent-lines");
    }

    [Fact]
    public async Task AMessageThatFailsComesBackToTheInputAndNeverLooksSent()
    {
        var (ann, bob, _) = StartGame();
        ann.OpenChatWith(bob);
        await Server.Stop();
        ann.Say("Lost?");
        ann.Acknowledge("popup_chat_send_failed_title");
        Wait(0.5);
        // Typing on shows that the text is back in the input and can be edited: "Lost?" becomes
        // "Lost?!".
        ann.Type("!");
        Assert.Equal("Lost?!", ann.Read(nameof(TextInput)));

        ann.Tap("Back");
        ann.Tap("Chat");
        ann.Acknowledge("popup_chat_error_title");

        await Server.Start();
        ann.Tap("Chat");
        ann.See("chat_empty");
        Assert.Empty(Bubbles(ann));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void TheNoticeExplainsWhatNotToShare(string language)
    {
        var (ann, bob, _) = StartGame(language);
        ann.OpenChatWith(bob);
        ann.Picture("chat-empty");
        ann.Say("Good luck!");
        bob.OpenChatWith(ann);
        bob.Say("Thanks, you will need it more than I do 🙂");
        ann.See(Target.Containing("Thanks"));
        ann.Picture("chat");
        ann.Tap("Notice");
        ann.See("popup_chat_share_title");
        ann.Picture("chat-notice");
    }

    private static bool HasUnread(Player player, string gameId) => player.Ask(() => ChatManager.Shared.HasNewMessages(gameId));

    /// <summary>
    /// The first ChatBubble is not a message and is skipped, so an empty room gives an empty array.
    /// The rest come oldest first.
    /// </summary>
    private static string[] Bubbles(Player player) =>
        player.Ask(() => Game.All<ChatBubble>().Skip(1).Select(bubble => bubble.Text.PlainText).ToArray());

    private (Player Ann, Player Bob, string GameId) StartGame(string language = "en")
    {
        var (ann, bob) = (this.NewRegisteredPlayer("Ann", language), this.NewRegisteredPlayer("Bob"));
        return (ann, bob, ann.AcceptedGameWith(bob));
    }
}

/*
 * Builds the chat's scene once, in the constructor: a header, a middle area where hint, message
 * list and spinner share one place, and a row with the input and the send button. The controls are
 * get-only properties that are filled while the tree is put together, so the events are hooked up
 * after it. From then on SetReady switches between spinner and hint, and AddBubble fills Content
 * with bubbles from one of the three templates.
 */
using Zintaro.Cloud;

namespace Tavrin;

public sealed partial class ChatScreen
{
    /// <summary>
    /// Smaller than a full button by the lip, which the button gets back as its bottom margin, so
    /// that both together take up Theme.ButtonHeight.
    /// </summary>
    private const float SendButtonSize = Theme.ButtonHeight - Theme.Lip;
    /// <summary>
    /// AddBubble puts this above a bubble whose sender is that of the bubble before, and
    /// GapBetweenSenders above the others, the first one included.
    /// </summary>
    private const float GapWithinRun = 10;
    private const float GapBetweenSenders = 28;

    public ChatScreen(StateMachine flow)
    {
        FSM = flow;
        BackgroundColors = Theme.Night;
        var header = Header();
        Title = header.Title;
        OpponentAvatar = header.Add(new Avatar(Theme.RoundButtonSize) { Anchor = Anchor.Right });

        Add(new Column
        {
            Gap = Theme.Gap,
            Children =
            [
                header,
                new SceneObject
                {
                    Grow = 1,
                    Children =
                    [
                        EmptyHint = new Column
                        {
                            Anchor = Anchor.Center,
                            Gap = Theme.Gap,
                            Children =
                            [
                                new Image(Illustrations.EmptyChat) { Width = 600, Height = 450, Anchor = Anchor.Center },
                                new Label("chat_empty".Localized()) { Color = Theme.Muted },
                            ],
                        },
                        List = new ScreenList
                        {
                            Body = Content = new Column { Padding = new Insets(Bottom: Theme.Gap) },
                        },
                        Loader = new Spinner { Anchor = Anchor.Center },
                    ],
                },
                new Row
                {
                    Gap = Theme.Gap,
                    Children =
                    [
                        InputField = new InputField("chat_input_placeholder".Localized())
                        {
                            Grow = 1,
                            Input = { MaxLength = CloudLimits.MaxChatMessageLength, MaxLines = 4, KeepsLineFeeds = true },
                        },
                        SendButton = new RoundButton("Send", Icons.Send, OnButtonSend, ButtonLook.Gold, SendButtonSize)
                        {
                            Anchor = Anchor.Bottom,
                            Margin = new Insets(Bottom: Theme.Lip),
                            Silent = true,
                        },
                    ],
                },
            ],
        });

        // Enter and the send button end in the same method, so the checks for empty text, room and
        // user hold for both. The handlers read InputField, SendButton and List, which are null
        // until the tree above is built.
        InputField.Input.Submitted += _ => OnButtonSend();
        InputField.Input.Changed += _ => OnInputChanged();
        List.Scrolled += OnScrolled;
    }

    private StateMachine FSM { get; }

    /// <summary>
    /// A factory and not a shared bubble: AddBubble calls it once for each message, as each needs
    /// an object of its own in Content.
    /// </summary>
    private Func<ChatBubble> ChatBubbleLeftTemplate { get; } = () => new(Anchor.Left, Align.Start, Theme.White);

    private Func<ChatBubble> ChatBubbleRightTemplate { get; } = () => new(Anchor.Right, Align.End, Theme.Sky);

    /// <summary>
    /// Infinity in both directions lifts the size limit, so a notice isn't held to the width of a
    /// spoken message.
    /// </summary>
    private Func<ChatBubble> ChatBubbleSystemTemplate { get; } = () => new(Anchor.Center, Align.Center, Theme.Well)
    {
        MaxSize = new Vector2(float.PositiveInfinity),
        Label = { Align = Align.Center, FontSize = Theme.TinySize, Color = Theme.Muted },
    };

    private Label Title { get; }

    private Avatar OpponentAvatar { get; }

    private SceneObject EmptyHint { get; }

    private ScrollList List { get; }

    private Column Content { get; }

    private Spinner Loader { get; }

    private InputField InputField { get; }

    private RoundButton SendButton { get; }
}

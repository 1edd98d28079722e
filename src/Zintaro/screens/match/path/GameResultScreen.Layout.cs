/*
 * Builds the scene of the match path once, in the constructor: header, players, a middle area and
 * a bar of buttons. Several controls lie in the same place as alternatives: score and flag between
 * the players, path and farewell in the middle, and three bars at the bottom. Nothing here chooses
 * between them; UpdateUI does so on each drawing by setting Active. The coach comes last, as it
 * points at controls that must exist by then.
 */
namespace Tavrin;

public sealed partial class GameResultScreen
{
    /// <summary>
    /// Serves as the height of the bar, the size of its round buttons and the side margin in Bar,
    /// so a change moves all three together.
    /// </summary>
    private const float BarButtonSize = 132;
    private const float ScoreSize = 132;

    public GameResultScreen()
    {
        BackgroundColors = Theme.Night;
        var header = Header();
        TitleLabel = header.Title;
        (TitleLabel.MaxLines, TitleLabel.LineHeight) = (2, 1.05f);
        // Shares the middle of the players' row with Score. UpdateUI shows the flag when the game
        // has ended and the score otherwise.
        EndFlag = new Image(Icons.Flag) { Square = 120, Color = Theme.Muted };
        (YourScoreLabel, OpponentScoreLabel) = (ScoreText(), ScoreText());
        Score = new Row { Gap = 28, Children = [YourScoreLabel, ScoreText("–"), OpponentScoreLabel] };
        Add(new Column
        {
            Children =
            [
                header,
                Players = new VersusRow(new SceneObject { Children = [Score, EndFlag] }) { Margin = new(Top: 72) },
                new SceneObject
                {
                    Grow = 1,
                    Children =
                    [
                        GamePath = new MatchPath { Anchor = Anchor.Center },
                        EndOfGame = new Column
                        {
                            Anchor = Anchor.AcrossMiddle,
                            Gap = Theme.Margin,
                            Children =
                            [
                                new Image(Illustrations.EmptyLobby) { Height = 480 },
                                EOGLabel = new Paragraph { Margin = (Theme.Margin, 0) },
                            ],
                        },
                    ],
                },
                new SceneObject
                {
                    Height = BarButtonSize,
                    Margin = new(Top: Theme.Margin, Bottom: Theme.Margin),
                    Children =
                    [
                        ActionBar = new Row
                        {
                            Gap = Theme.Margin,
                            Children =
                            [
                                ResignButton = new RoundButton("Resign", Icons.Flag, OnButtonResign, size: BarButtonSize),
                                ContinueButton = MainButton("button_continue", null, OnButtonContinue),
                                ChatButton = new RoundButton("Chat", Icons.Chat, OnButtonChat, size: BarButtonSize),
                            ],
                        },
                        RewardBar = Bar(MainButton("button_collect_reward", Icons.Gift, OnButtonReward)),
                        FinishedBar = Bar(MainButton("button_leave_game", null, OnButtonLeaveGame)),
                    ],
                },
            ],
        });
        // Added after the tree, as ChatButton is null before. HideLabelEmpty goes with how the
        // badge is used: ShowMatch and OnChatContainerUpdate only switch it on or off and give it
        // no text.
        ChatBadge = ChatButton.Add(new Badge(size: 40) { HideLabelEmpty = true, Margin = 0 });
        // Takes GamePath and ContinueButton, so it must follow the tree, and AddCoachMarks must
        // follow it because it adds its markers to Coach.
        Coach = Add(PracticeFlow.ForMatchPath(GamePath, ContinueButton, header.BackButton));
        AddCoachMarks();
    }

    public Label TitleLabel { get; }

    public VersusRow Players { get; }

    public Label YourScoreLabel { get; }

    public Label OpponentScoreLabel { get; }

    public MatchPath GamePath { get; }

    /// <summary>Stands in place of the path when the game has ended.</summary>
    public Label EOGLabel { get; }

    public IconButton ResignButton { get; }

    public IconButton ContinueButton { get; }

    public IconButton ChatButton { get; }

    public Badge ChatBadge { get; }

    /// <summary>
    /// At most one of the three bars is active. UpdateUI turns all of them off, then ShowEnd turns
    /// on FinishedBar, or ShowMatch turns on RewardBar for a finished match and ActionBar for a
    /// running one.
    /// </summary>
    public SceneObject ActionBar { get; }

    public SceneObject RewardBar { get; }

    public SceneObject FinishedBar { get; }

    private SceneObject Score { get; }

    private SceneObject EndFlag { get; }

    /// <summary>
    /// The illustration and EOGLabel together, active only while GamePath is not.
    /// </summary>
    private SceneObject EndOfGame { get; }

    private TutorialController Coach { get; }

    private static Label ScoreText(string text = "") =>
        new(text) { FontSize = ScoreSize, Weight = FontWeight.Black, Wrap = false };

    /// <summary>
    /// The button takes a plain callback, so the task is started and let go; the action has to
    /// report its own failures to the player. The key is localized here, so callers pass the key
    /// and not the text.
    /// </summary>
    private static IconButton MainButton(string key, Sprite? icon, Func<Task> action) =>
        new(ButtonLook.Gold, key.Localized(), icon, () => action().Forget()) { Grow = 1 };

    /// <summary>
    /// The side margins leave free the width that the round buttons take up in ActionBar, so the
    /// single button stands about where the continue button does.
    /// </summary>
    private static Row Bar(Button button) => new() { Margin = (BarButtonSize, 0), Children = [button] };
}

/*
 * Builds the controls of the profile in the constructor: the avatar as a button, and below it a
 * group with the name, the statistics and the start button. The initialisers assign the properties
 * while they build the tree, so the other part of the class works on the same objects that are
 * shown. The spinner and the statistics share one box of fixed height, so swapping them moves
 * nothing below. DetailAvatar is created here but not added, which is left to the owner of the
 * view.
 */
namespace Tavrin;

public sealed partial class ProfileView
{
    /// <summary>
    /// Kept in a field because Update switches it on and off with Avatar.HasCustomImage.
    /// </summary>
    private readonly Button theAvatarButton;

    public ProfileView()
    {
        Gap = 40;
        Add(
            theAvatarButton = new Button(OnAvatarClick)
            {
                Name = "Picture",
                Anchor = Anchor.Top,
                Margin = new Insets(Top: 70),
                Radius = Round,
                Children = [Avatar = new Avatar(300, Avatar.Size.Large)],
            },
            FadeGroup = new Column
            {
                Gap = 40,
                Children =
                [
                    NameLabel = new Heading { Color = Theme.Ink },
                    new SceneObject
                    {
                        Height = 240,
                        Children =
                        [
                            LoadIndicator = new Spinner { Color = Theme.Violet },
                            StatsContainer = new Row
                            {
                                Active = false,
                                Alpha = 0,
                                Gap = Theme.Gap,
                                Children =
                                [
                                    new StatCard(GamesWonValueLabel, GamesWonLabel, onWhite: true),
                                    new StatCard(ScoreValueLabel, ScoreLabel, onWhite: true),
                                ],
                            },
                        ],
                    },
                    ActionButton = new IconButton(ButtonLook.Gold, "button_start_game".Localized(), onClick: OnStartGameTap),
                ],
            });
    }

    public Avatar Avatar { get; }

    public IconButton ActionButton { get; }

    /// <summary>
    /// Starts inactive with an alpha of 0; LoadStats activates it and then fades it in.
    /// </summary>
    public SceneObject StatsContainer { get; }

    public SceneObject LoadIndicator { get; }

    public Label NameLabel { get; }

    /// <summary>
    /// Property initialisers run before the constructor's body, so these labels exist when the stat
    /// cards take them.
    /// </summary>
    public Label GamesWonLabel { get; } = new Caption("profile_stat_games_won".Localized());

    public Label GamesWonValueLabel { get; } = ValueLabel();

    public Label ScoreLabel { get; } = new Caption("profile_stat_word_score".Localized());

    public Label ScoreValueLabel { get; } = ValueLabel();

    /// <summary>The popup lays it over its whole window.</summary>
    public DetailAvatar DetailAvatar { get; } = new();

    /// <summary>All that stands below the avatar.</summary>
    public SceneObject FadeGroup { get; }

    /// <summary>
    /// Rich text is on because LoadStats sets the percent sign in sup tags.
    /// </summary>
    private static Heading ValueLabel() => new() { Rich = true, FontSize = 92, Color = Theme.Violet };
}

/*
 * Builds the carousel from one table of pages. Each entry gives a key, from which Page makes the
 * texts, and a picture for the graphic. The snap list holds only the texts; the pictures belong to
 * InfoGraphicAnimator, which the screen's Update moves. Number and order of the two must agree,
 * because a page is passed on as its share of the way from first to last.
 */
namespace Tavrin;

public sealed partial class WelcomeScreen
{
    /// <summary>
    /// Used twice: as the height of each text page and as the graphic's bottom margin, which keeps
    /// the pictures above the text.
    /// </summary>
    private const float TextHeight = 310;

    private readonly PageDots theDots;

    /// <summary>
    /// A new page needs only an entry in the table, and localized texts for its key: pictures, dots
    /// and text pages are all derived from it.
    /// </summary>
    public WelcomeScreen()
    {
        (string Key, SceneObject Picture)[] pages =
        [
            ("hello", new WelcomeBoard()),
            ("trace", Picture(Illustrations.WelcomeTrace)),
            ("duel", Picture(Illustrations.WelcomeDuel)),
            ("boosters", Picture(Illustrations.WelcomeBoosters)),
            ("languages", Picture(Illustrations.WelcomeLanguages)),
        ];

        Add(new Column
        {
            Children =
            [
                new SceneObject
                {
                    // A fixed height keeps the row from depending on its buttons, which UpdateUI
                    // both hides on the first page.
                    Height = Theme.RoundButtonSize,
                    Children =
                    [
                        new Image(Illustrations.Logo) { Height = 100, Anchor = Anchor.Center },
                        BackButton = ButtonPrevious = new RoundButton("Back", Icons.Back, () => Turn(-1))
                        {
                            Anchor = Anchor.Left,
                            CooldownInSec = 0,
                        },
                        ButtonSkip = new IconButton(ButtonLook.Link, "button_skip".Localized(), null, OnButtonSkip)
                        {
                            Anchor = Anchor.Right,
                            Height = 88,
                            Padding = (20, 0),
                            Label = { FontSize = Theme.TinySize },
                        },
                    ],
                },
                new SceneObject
                {
                    Grow = 1,
                    Margin = (-Theme.Margin, 0),
                    Children =
                    [
                        InfoGraphicAnimator = new WelcomeGraphic([.. pages.Select(page => page.Picture)])
                        {
                            Margin = new Insets(Bottom: TextHeight),
                        },
                        List = new SnapList(),
                    ],
                },
                theDots = new PageDots(pages.Length) { Anchor = Anchor.Top, Margin = new Insets(Bottom: 56) },
                new SceneObject
                {
                    Margin = (2 * Theme.Margin, 0),
                    Children =
                    [
                        ButtonNext = new IconButton(ButtonLook.Gold, "button_next".Localized(), null, () => Turn(1))
                        {
                            CooldownInSec = 0,
                        },
                        ButtonPlay = new IconButton(ButtonLook.Gold, "button_start_playing".Localized(), Icons.Play),
                    ],
                },
                ButtonSignIn = new TextLink("button_have_account".Localized())
                {
                    Margin = new Insets(2 * Theme.Margin, 32, 2 * Theme.Margin),
                },
            ],
        });
        List.Pages.Add(pages.Select(page => Page(page.Key)));
        // Subscribed after the pages are in; the first state of the buttons comes from OnEnable.
        List.PageChanged += _ => OnHorizontalScrollChange();
    }

    public Button ButtonSkip { get; }

    public Button ButtonNext { get; }

    /// <summary>
    /// The same object as BackButton, so hiding it on the first page hides both.
    /// </summary>
    public Button ButtonPrevious { get; }

    /// <summary>
    /// Shares its place with ButtonNext; UpdateUI shows one of the two.
    /// </summary>
    public Button ButtonPlay { get; }

    public Button ButtonSignIn { get; }

    public SnapList List { get; }

    public WelcomeGraphic InfoGraphicAnimator { get; }

    private static Image Picture(Sprite illustration) => new(illustration) { Width = 960, Height = 720 };

    /// <summary>
    /// The key "hello" gives welcome_hello_title and welcome_hello_body.
    /// </summary>
    private static Column Page(string key) => new()
    {
        Anchor = Anchor.AcrossBottom,
        Height = TextHeight,
        Padding = (72, 0),
        Gap = 20,
        Children =
        [
            new Heading($"welcome_{key}_title".Localized()) { FontSize = 76 },
            new Paragraph($"welcome_{key}_body".Localized()) { MaxLines = 3, MinFontSize = Theme.SmallSize },
        ],
    };
}

/*
 * Gives the match transitions their shared pieces, their entrance moves and a single way to end.
 * Initialize stores the handler and fills in the players; a subclass extends it to start its own
 * show. The show's last step and the skip button both lead to OnAnimationFinished, which tells the
 * handler.
 */
namespace Tavrin;

/// <summary>What both transitions share: the players meet under a title, and the show ends once, played out or skipped.</summary>
public abstract class MatchTransitionAnimation : SceneObject
{
    protected const float AvatarDiameter = 260;

    private IMatchResultTransitionHandler? theHandler;

    protected MatchTransitionAnimation()
    {
        // The title and the players are only made here. A subclass has to add them to its own
        // layout, while the skip button is added below.
        TitleLabel = new Heading { FontSize = 96 };
        VSLabel = new Heading("line_versus".Localized()) { FontSize = 88, Color = Theme.Gold, Width = 240 };
        Players = new VersusRow(VSLabel, AvatarDiameter);
        SkipButton = Add(new IconButton(ButtonLook.Link, "button_skip".Localized(), onClick: OnAnimationFinished)
        {
            Anchor = Anchor.Bottom,
            LabelColor = Theme.Muted,
            Order = 1,
        });
    }

    public Label TitleLabel { get; }

    public Label VSLabel { get; }

    public VersusRow Players { get; }

    public Button SkipButton { get; }

    public virtual void Initialize(BaseGameData gameData, IMatchResultTransitionHandler handler)
    {
        theHandler = handler;
        Players.Set(gameData);
    }

    public void OnAnimationFinished()
    {
        // The handler is cleared before it is called, so a second tap, or the show running out
        // after a skip, finds null and does nothing.
        var handler = theHandler;
        theHandler = null;
        handler?.OnTransitionFinished();
    }

    /// <summary>Hides an object, and lets it glide in from an offset after a while.</summary>
    protected static Tween SlideIn(SceneObject target, Vector2 from, float delay = 0)
    {
        (target.Alpha, target.Position) = (0, from);
        // The glide ends at zero, so this suits objects whose resting Position is zero.
        return target.Tween().Delay(delay).FadeTo(1, 0.25f).With.MoveTo(Vector2.Zero, 0.5f, Ease.OutBack);
    }

    /// <summary>
    /// Alpha goes to 1 at once, since some targets are laid out transparent. The zero scale keeps
    /// them out of sight until the delay is over.
    /// </summary>
    protected static Tween PopIn(SceneObject target, float delay = 0)
    {
        (target.Alpha, target.Scale) = (1, Vector2.Zero);
        return target.Tween().Delay(delay).ScaleTo(1, 0.45f, Ease.OutBack);
    }

    /// <summary>
    /// Returns the tween that ends last, for callers to wait on: the label is done after 0.4 + 0.45
    /// = 0.85 seconds, the players after 0.6.
    /// </summary>
    protected Tween PlayEntrance()
    {
        SlideIn(TitleLabel, new Vector2(0, -80));
        SlideIn(Players.You, new Vector2(-420, 0), delay: 0.1f);
        SlideIn(Players.Opponent, new Vector2(420, 0), delay: 0.1f);
        return PopIn(VSLabel, delay: 0.4f);
    }
}

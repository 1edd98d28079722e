/*
 * Draws the share of the turn that is left as a bar beside a clock, and marks each of the last
 * seconds. WillStart fades the timer in and fills the bar, Run ends that animation at a full bar,
 * and SetTimeLeft then sets ShareLeft, which gives Draw both length and colour.
 */
namespace Tavrin;

/// <summary>The turn's clock: a bar that runs down from mint through gold to coral, and ticks out the last seconds.</summary>
public sealed class GameTimer : SceneObject
{
    private const int FinalSeconds = 5;
    private const float BarHeight = 26;
    private const float BarLeft = 92;
    private const string FinalSound = "timer_final";

    private readonly Image Clock = new(Icons.Clock) { Square = 84, Anchor = Anchor.Left, Margin = new(Left: -8) };
    private int theLastWholeTimeTick = int.MaxValue;
    private bool theIsTicking;

    public GameTimer()
    {
        Alpha = 0;
        Add(Clock);
    }

    /// <summary>The share of the turn that is left, from 1 down to 0.</summary>
    public float ShareLeft { get; private set => SetLook(ref field, value); }

    /// <summary>
    /// Each blend spans 0.04 of the turn. At 0.35 the second gives (0.35 - 0.33) / 0.04 = 0.5,
    /// halfway from gold to mint; from 0.165 to 0.33 the bar is plain gold, and up to 0.125 coral.
    /// </summary>
    private SKColor BarColor => Theme.Coral
        .Mix(Theme.Gold, Math.Clamp((ShareLeft - 0.125f) / 0.04f, 0, 1))
        .Mix(Theme.Mint, Math.Clamp((ShareLeft - 0.33f) / 0.04f, 0, 1));

    /// <summary>The clock appears and winds up.</summary>
    public void WillStart()
    {
        (Clock.Scale, Clock.Rotation) = (Vector2.Zero, -360);
        Clock.Tween().ScaleTo(1, 0.4f, Ease.OutBack).With.RotateTo(0, 0.8f);
        this.Tween().FadeTo(1, 0.2f).With.Value(0, 1, 0.9f, share => ShareLeft = share);
    }

    public void Run()
    {
        // The winding up writes ShareLeft too, so it has to end before the turn sets it.
        this.StopTweens(complete: true);
        ShareLeft = 1;
    }

    public void SetTimeLeft(float timeLeft, float totalTurnTime)
    {
        ShareLeft = Math.Max(0, timeLeft) / totalTurnTime;
        // The cast drops the fraction, so 4.9 gives 4 and brings the first tick. Further calls
        // within the same second don't tick again.
        var second = (int)timeLeft;
        if (second < FinalSeconds && second != theLastWholeTimeTick)
            Tick();

        theLastWholeTimeTick = second;
    }

    public void StopSound()
    {
        if (theIsTicking)
            GameSounds.Stop(FinalSound);
    }

    protected override void OnDestroy() => StopSound();

    protected override void Draw(Painter painter)
    {
        var track = SKRect.Create(BarLeft, (Size.Y - BarHeight) / 2, Size.X - BarLeft, BarHeight);
        painter.Canvas.DrawRoundRect(track, BarHeight / 2, BarHeight / 2, painter.Fill(Theme.Well));
        if (ShareLeft <= 0)
            return;

        // The bar is at least as long as it is high, so its round ends stay whole however little
        // is left.
        var bar = track with { Right = float.Lerp(track.Left + BarHeight, track.Right, ShareLeft) };
        painter.Canvas.DrawRoundRect(bar, BarHeight / 2, BarHeight / 2, painter.Fill(BarColor));
    }

    private void Tick()
    {
        Clock.Color = Theme.Coral;
        Clock.Retween(complete: true).PunchScale(new Vector2(0.4f), 0.4f);
        // The sound starts with the first tick only; later ticks just punch the clock.
        if (!theIsTicking)
            GameSounds.Play(FinalSound);

        theIsTicking = true;
    }
}

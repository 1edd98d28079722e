namespace Tavrin;

/// <summary>One message: the player's own on the right, the opponent's on the left, a notice in the middle.</summary>
public sealed class ChatBubble : TextSizer
{
    private const float FadeTimeInSec = 0.25f;
    private const float WidestText = 0.7f * (1080 - 2 * Theme.Margin);
    private const float CornerRadius = 44;
    private const float TailRadius = 10;

    private readonly Align theSide;

    public ChatBubble(Anchor anchor, Align side, SKColor color)
        : base(new Label { Align = Align.Start, FontSize = Theme.BodySize, Color = Theme.Ink })
    {
        (Anchor, theSide, Color, Radius, Padding) = (anchor, side, color, CornerRadius, (36, 22));
        MinSize = new Vector2(CornerRadius, 0);
        MaxSize = MaxSize with { X = WidestText };
    }

    public Label Label => Text;

    /// <summary>Only a bubble with an action has one.</summary>
    public Button? Button { get; private set; }

    public void Set(string aMessage, bool aFadeInFlag, Action? anAction)
    {
        Label.Text = aMessage;
        if (anAction is not null)
            Button = Add(new Button(anAction) { Name = "Notice", Floating = true, Radius = CornerRadius });
        if (!aFadeInFlag)
            return;

        (Alpha, Position) = (0, new Vector2(0, 30));
        this.Tween().FadeTo(1, FadeTimeInSec).With.MoveTo(Vector2.Zero, FadeTimeInSec, Ease.OutCubic);
    }

    // The lower corner on the speaker's side is the tail.
    protected override void Draw(Painter painter)
    {
        SKPoint round = new(CornerRadius, CornerRadius), tail = new(TailRadius, TailRadius);
        using var shape = new SKRoundRect();
        shape.SetRectRadii(Bounds, [round, round, theSide == Align.End ? tail : round, theSide == Align.Start ? tail : round]);
        painter.Canvas.DrawRoundRect(shape, painter.Fill(Color));
    }
}

namespace Tavrin;

/// <summary>One message: the player's own on the right, the opponent's on the left, a notice in the middle.</summary>
public sealed class ChatBubble : TextSizer
{
    private const float FadeTimeInSec = 0.25f;
    private const float WidestText = 0.7f * (1080 - 2 * Theme.Margin);
    private const float CornerRadius = 44;
    private const float TailRadius = 10;

    private readonly Align theSide;

    /// <summary>A bubble that continues a run of the same sender sits close to the one above.</summary>
    public ChatBubble(Chat chat, bool continuesRun)
        : base(new Label())
    {
        (theSide, Anchor, Color, Text.Color) = chat switch
        {
            { IsSystem: true } => (Align.Center, Anchor.Center, Theme.Well, Theme.Muted),
            { IsYours: true } => (Align.End, Anchor.Right, Theme.Sky, Theme.Ink),
            _ => (Align.Start, Anchor.Left, Theme.White, Theme.Ink),
        };
        (Text.Align, Text.FontSize) = chat.IsSystem ? (Align.Center, Theme.TinySize) : (Align.Start, Theme.BodySize);
        (Radius, Padding, Margin) = (CornerRadius, (36, 22), new Insets(Top: continuesRun ? 10 : 28));
        MinSize = new Vector2(CornerRadius, 0);
        if (!chat.IsSystem)
            MaxSize = MaxSize with { X = WidestText };
    }

    public void Set(string aMessage, bool aFadeInFlag, Action? anAction)
    {
        Text.Text = aMessage;
        if (anAction is not null)
            Add(new Button(anAction) { Name = "Notice", Floating = true, Radius = CornerRadius });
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

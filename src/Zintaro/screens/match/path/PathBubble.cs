namespace Tavrin;

/// <summary>A disc on the match path that can be tapped, and lights up when the match has got to it.</summary>
public abstract class PathBubble : Button
{
    protected PathBubble(float diameter)
    {
        (Square, Anchor, Radius, Color) = (diameter, Anchor.Center, Round, Theme.Unlit);
        Label = Add(new Label { Weight = FontWeight.Black, MaxLines = 1, MinFontSize = Theme.TinySize });
        Clicked += OnTap;
    }

    public Label Label { get; }

    /// <summary>Keeps the text readable on the mirrored path.</summary>
    public virtual void SetFlipped(bool isFlipped) => Scale = new Vector2(isFlipped ? -1 : 1, 1);

    public void SetColor(SKColor color)
    {
        this.StopTweens();
        Color = color;
    }

    public void AnimateColorTo(SKColor color, float duration, float delay) =>
        this.Retween().Delay(delay).ColorTo(color, duration);

    protected abstract void OnTap();
}

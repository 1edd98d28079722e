namespace Tavrin;

/// <summary>What every letter tile looks like, at any size: a chunky square with a letter and, from 2 up, its points.</summary>
public class TileFace : Box
{
    /// <summary>The radius of the corners at rest, as a share of the side.</summary>
    public const float Roundness = 0.25f;

    private readonly float theSide;

    public TileFace(float side)
    {
        (theSide, Square, Radius, Lip) = (side, side, side * Roundness, side * 0.055f);
        (Anchor, Color) = (Anchor.Center, Theme.White);
        LabelLetter = Add(new Label { Weight = FontWeight.Black, Color = Theme.Ink, Wrap = false });
        LabelPoints = Add(new Label
        {
            FontSize = Math.Max(26, side * 0.23f),
            Weight = FontWeight.Black,
            Color = Theme.Ink,
            Wrap = false,
            Anchor = Anchor.BottomRight,
            Margin = new(Right: side * 0.09f, Bottom: side * 0.01f),
        });
    }

    public Label LabelLetter { get; }

    public Label LabelPoints { get; }

    public SKColor FontColor
    {
        get => LabelLetter.Color;
        set => LabelLetter.Color = LabelPoints.Color = value;
    }

    /// <summary>A letter or a word as the player reads it: digraphs lose their parentheses.</summary>
    public static string Readable(string letters) => letters.Replace("(", "").Replace(")", "");

    public void SetSymbol(Symbol? symbol)
    {
        LabelLetter.Text = Readable(symbol?.Letter ?? "");
        LabelLetter.FontSize = theSide * (LabelLetter.Text.Length > 1 ? 0.44f : 0.58f);
        LabelPoints.Text = symbol is { Value: >= 2 } ? symbol.Value.ToText() : "";
    }

    protected override void Draw(Painter painter)
    {
        LipColor = Theme.LipOf(Color);
        base.Draw(painter);
    }
}

namespace Zintaro.Stage;

/// <summary>Shows a text. What doesn't fit wraps, then shrinks as far as it may, then ends in an ellipsis.</summary>
public class Label(string text = "") : Graphic(SKColors.White)
{
    public const float DefaultFontSize = 42;

    private ShapedText? theShaped;
    private TextLayout? theMeasured;
    private TextLayout? theShown;
    private TextDrawing? theDrawing;

    public string Text { get; set => SetText(ref field, value); } = text;

    /// <summary>Whether tags in the text are <see cref="RichText"/> markup; if not, they show as they stand.</summary>
    public bool Rich { get; set => SetText(ref field, value); }

    public float FontSize { get; set => SetText(ref field, value); } = DefaultFontSize;

    /// <summary>The size down to which the text shrinks before it is cut off or a word is split; 0 never shrinks.</summary>
    public float MinFontSize { get; set => SetText(ref field, value); }

    public FontWeight Weight { get; set => SetText(ref field, value); } = FontWeight.Bold;

    public bool Italic { get; set => SetText(ref field, value); }

    /// <summary>As a multiple of the font size.</summary>
    public float LineHeight { get; set => SetText(ref field, value); } = TextFormat.DefaultLineHeight;

    public Align Align { get; set => SetText(ref field, value); } = Align.Center;

    public Align VerticalAlign { get; set => SetLook(ref field, value); } = Align.Center;

    /// <summary>Without it, only a line feed starts a new line.</summary>
    public bool Wrap { get; set => SetText(ref field, value); } = true;

    /// <summary>0 for as many as the label's height holds.</summary>
    public int MaxLines { get; set => SetText(ref field, value); }

    /// <summary>The whole text as a reader sees it, cut off or not.</summary>
    public string PlainText => Rich ? RichText.ToPlain(Text) : RichText.Unescape(Text);

    /// <summary>Whether the room that the last layout gave leaves some of the text unseen.</summary>
    public bool IsTruncated => Shown.IsTruncated;

    /// <summary>The font size after shrinking.</summary>
    public float ShownFontSize => Shown.FontSize;

    private TextLayout Shown
    {
        get
        {
            var room = Vector2.Max(Size - Padding.Size, Vector2.Zero);
            if (theShown?.HoldsFor(room) == true)
                return theShown;
            DropDrawing();
            return theShown = LayOut(room);
        }
    }

    public override string ToString() => $"{base.ToString()} \"{PlainText}\"";

    // A line that has shrunk keeps its height, so that a long name doesn't pull its neighbours out of line.
    protected override Vector2 MeasureContent(Vector2 available)
    {
        theMeasured = LayOut(available);
        return Vector2.Max(theMeasured.Size, new Vector2(0, FontSize * LineHeight));
    }

    protected override void Draw(Painter painter)
    {
        var layout = Shown;
        var lead = new Vector2(Anchor.Lead(Align), Anchor.Lead(VerticalAlign));
        var corner = new Vector2(Padding.Left, Padding.Top) + (Size - Padding.Size - layout.Size) * lead;
        (theDrawing ??= new TextDrawing(layout)).Draw(painter, corner, Color);
    }

    protected override void OnDestroy() => DropDrawing();

    private TextLayout LayOut(Vector2 room)
    {
        if (theMeasured?.HoldsFor(room) == true)
            return theMeasured;
        var style = new TextStyle(Weight, Italic);
        theShaped ??= ShapedText.Of(Text, Rich, style, FontSize);
        var format = new TextFormat(FontSize)
        {
            MinFontSize = MinFontSize,
            LineHeight = LineHeight,
            Align = Align,
            Wrap = Wrap,
            MaxLines = MaxLines,
        };
        return new TextLayout(theShaped, format, room);
    }

    private void SetText<T>(ref T storage, T value)
    {
        if (EqualityComparer<T>.Default.Equals(storage, value))
            return;
        storage = value;
        (theShaped, theMeasured, theShown) = (null, null, null);
        InvalidateLayout();
    }

    private void DropDrawing()
    {
        theDrawing?.Dispose();
        theDrawing = null;
    }
}

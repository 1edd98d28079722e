/*
 * Shows the editor's text through three stages, each made when first needed: shaped text, its
 * layout for a width, and the drawing of that layout. Refresh drops the first two when the shown
 * text differs, and the Shown property drops the drawing whenever it lays out anew. Indices come
 * in two kinds, those of the editor's text and those of the shown text, and ToShown and FromShown
 * convert between them. The scroll offset is settled after each arrangement and each refresh, and
 * both the text and the caret are placed by it.
 */
using System.Globalization;

namespace Zintaro.Stage;

// What shows is not quite the text: a password is dots, and an input method's unfinished text stands at the caret.
public partial class TextInput
{
    private const float PlaceholderAlpha = 0.5f;
    private const float CaretWidth = 4;
    private const float UnderlineThickness = 3;
    private const double BlinkInSec = 0.53;
    private const char Dot = '•';

    private ShapedText? theShaped;
    private TextLayout? theShown;
    private TextDrawing? theDrawing;
    private float theShownWidth;
    private Vector2 theScroll;
    private double theBlinkStart;
    /// <summary>
    /// Null makes the next Blink work out the caret's state even if the count would be the same.
    /// </summary>
    private long? theBlinkCount;
    private bool theCaretIsLit;
    private SKRect? theReportedCaret;

    /// <summary>With more than one the text wraps and the input grows to that many lines, after which it scrolls.</summary>
    public int MaxLines
    {
        get;
        set
        {
            SetLayout(ref field, value);
            // The number of lines decides whether text wraps, so the layout is stale, but the
            // shaped text still holds.
            theShown = null;
        }
    } = 1;

    /// <summary>Null for the colour of the text.</summary>
    public SKColor? CaretColor { get; set => SetLook(ref field, value); }

    public SKColor SelectionColor { get; set => SetLook(ref field, value); } = new(0x664CC9FF);

    /// <summary>The text as it stands on the screen.</summary>
    public string ShownText =>
        IsPassword ? new string(Dot, ToShown(Text.Length)) : Text.Insert(theEditor.Caret, theComposition?.Text ?? "");

    private int ShownCaret =>
        ToShown(theEditor.Caret) + (theComposition is { } composed ? Math.Clamp(composed.Caret, 0, composed.Text.Length) : 0);

    private SKRect Room => Padding.Shrink(Bounds);

    private TextLayout Shown
    {
        get
        {
            if (theShown is not null && theShownWidth == Room.Width)
                return theShown;
            DropDrawing();
            return theShown = LayOut(theShownWidth = Room.Width);
        }
    }

    /// <summary>The block of text, widened for the spaces at the end of a single line.</summary>
    private Vector2 Extent =>
        MaxLines > 1 ? Shown.Size : Shown.Size with { X = Shown.Place(Shown.Lines[0]).LastOrDefault().Right };

    /// <summary>
    /// Negative on an axis where the text is larger than its room: 500 of text in 300 gives -200,
    /// and so ScrollToCaret allows a scroll of up to 200.
    /// </summary>
    private Vector2 Spare => Vector2.Max(Size - Padding.Size, Vector2.Zero) - Extent;

    /// <summary>
    /// Text that leaves height to spare is centred vertically; horizontally it starts at the left
    /// edge.
    /// </summary>
    private Vector2 Corner =>
        (Vector2)Room.Location + Vector2.Max(Spare, Vector2.Zero) * new Vector2(0, 0.5f) - theScroll;

    private SKRect CaretBox
    {
        get
        {
            var (caret, corner) = (Shown.CaretAt(ShownCaret), Corner);
            // Spaces at the end of a wrapped line may run past the room, as they never cause a
            // break; the caret then waits at the edge.
            var x = Math.Min(corner.X + caret.Left, Room.Right);
            return SKRect.Create(x - CaretWidth / 2, corner.Y + caret.Top, CaretWidth, caret.Height);
        }
    }

    protected override Vector2 MeasureContent(Vector2 available)
    {
        // This layout is for measuring only and isn't kept as the shown one, since the final width
        // may differ.
        var layout = LayOut(available.X);
        var width = float.IsFinite(available.X) ? available.X : Math.Max(layout.Size.X, base.MeasureContent(available).X);
        return new Vector2(width, layout.Lines.Take(Math.Max(1, MaxLines)).Sum(line => line.Bounds.Height));
    }

    protected override void ArrangeContent(SKRect content)
    {
        base.ArrangeContent(content);
        ScrollToCaret();
    }

    protected override void LateUpdate()
    {
        PlaceholderLabel.Color = Color;
        if (!HasFocus)
            return;
        Blink();
        var caret = LocalToWorld.MapRect(CaretBox);
        // The box is in world coordinates, so it is reported again when the input itself moves,
        // not just when the caret does.
        if (caret == theReportedCaret)
            return;
        theReportedCaret = caret;
        Device.Current.Window.StartTextInput(caret, IsPassword);
    }

    protected override void Draw(Painter painter)
    {
        // Shown must be read before theDrawing is used: it may lay out anew and drop a drawing
        // that no longer fits.
        var (canvas, layout, corner) = (painter.Canvas, Shown, Corner);
        var saved = canvas.Save();
        canvas.ClipRect(SKRect.Inflate(Room, CaretWidth / 2, 0));
        canvas.Translate(corner);
        foreach (var box in layout.BoxesOf(ToShown(theEditor.SelectionStart), ToShown(theEditor.SelectionEnd)))
            canvas.DrawRect(box, painter.Fill(SelectionColor));
        foreach (var box in layout.BoxesOf(theEditor.Caret, theEditor.Caret + (theComposition?.Text.Length ?? 0)))
            canvas.DrawRect(box with { Top = box.Bottom - UnderlineThickness }, painter.Fill(Color));
        (theDrawing ??= new TextDrawing(layout)).Draw(painter, Vector2.Zero, Color);
        // The caret comes after this because CaretBox already includes the corner and would be
        // shifted twice.
        canvas.RestoreToCount(saved);

        if (HasFocus && theCaretIsLit && !theEditor.HasSelection)
            canvas.DrawRoundRect(CaretBox, CaretWidth / 2, CaretWidth / 2, painter.Fill(CaretColor ?? Color));
    }

    protected override void OnDestroy() => DropDrawing();

    private void Refresh()
    {
        var shown = ShownText;
        if (theShaped?.Text != shown)
        {
            (theShaped, theShown) = (null, null);
            PlaceholderLabel.Active = shown == "";
            InvalidateLayout();
        }
        else
        {
            // With the same text only the caret, selection or focus can matter here, so scrolling
            // and repainting will do. In the other branch ArrangeContent scrolls once the new
            // layout has its room.
            ScrollToCaret();
            Invalidate();
        }

        (theBlinkStart, theBlinkCount) = (Time.RealTime, null);
    }

    private void Blink()
    {
        // Even counts are lit: 0 to 0.53 seconds lit, then dark until 1.06. The other conditions
        // are looked at only when the count changes.
        var count = (long)((Time.RealTime - theBlinkStart) / BlinkInSec);
        if (count == theBlinkCount)
            return;
        theBlinkCount = count;
        var isLit = count % 2 == 0 && !theEditor.HasSelection && Device.Current.Window.IsInFront && Input.CanReach(this);
        SetLook(ref theCaretIsLit, isLit);
    }

    private void ScrollToCaret()
    {
        var caret = Shown.CaretAt(HasFocus ? ShownCaret : 0);
        // The least scroll that shows the caret's far edge; the caret's own location is the most.
        // With a room of 300 and a caret at 450, a scroll of 0 becomes 150.
        var least = new Vector2(caret.Right - Room.Width, caret.Bottom - Room.Height);
        theScroll = Vector2.Min(Vector2.Max(theScroll, least), caret.Location);
        // Zero is applied last, so text that fits is never scrolled, and text that got shorter is
        // pulled back.
        theScroll = Vector2.Max(Vector2.Min(theScroll, -Spare), Vector2.Zero);
    }

    /// <summary>
    /// A single line gets endless width and scrolls instead of wrapping. The text goes in as one
    /// plain span, so typed tags show as they are.
    /// </summary>
    private TextLayout LayOut(float width) => new(
        theShaped ??= new ShapedText(ShownText, new TextStyle(FontWeight.Bold, Italic: false)),
        new TextFormat(Label.DefaultFontSize) { Align = Align.Start, Wrap = MaxLines > 1 },
        new Vector2(MaxLines > 1 ? width : float.PositiveInfinity, float.PositiveInfinity));

    /// <summary>
    /// One dot stands for one grapheme: for an "e" with a combining accent and then an "a", index 2
    /// becomes 1.
    /// </summary>
    private int ToShown(int index) => IsPassword ? new StringInfo(Text[..index]).LengthInTextElements : index;

    private int FromShown(int index)
    {
        // The result is always the start of a grapheme or the end of the text, so the caret can't
        // land inside one.
        var starts = StringInfo.ParseCombiningCharacters(Text);
        return (IsPassword ? starts.Skip(index) : starts.Where(start => start >= index)).FirstOrDefault(Text.Length);
    }

    private void DropDrawing()
    {
        theDrawing?.Dispose();
        theDrawing = null;
    }
}

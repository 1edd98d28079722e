/*
 * Checks how a label wraps, shrinks, cuts off, aligns and reads markup. Most cases compare a
 * label's size with that of the same text broken by hand, as measured by SizeOf, so no pixel
 * widths of the fonts are written down. Where the place or colour of the drawing matters, Ink from
 * TextBench draws the stage and gives the bounds of the pixels. A label has no layout to read
 * until Show, or Step after a change, has run a frame.
 */
namespace Zintaro.Stage.Tests;

public sealed class LabelTests : TextBench
{
    /// <summary>
    /// The height of one line at the default font size of 42. A label whose text has shrunk to fit
    /// keeps this height too.
    /// </summary>
    private const float Line = 52.5f;

    /// <summary>
    /// Spaces at a break vanish, while a hyphen stays on the upper line. A single letter isn't
    /// parted from what follows its hyphen, nor a number from a unit behind a no-break space, nor
    /// an accent from its letter. The exclamation mark stays with the word before it.
    /// </summary>
    [Theory]
    [InlineData("one two three", "one two\nthree")]
    [InlineData("one   two", "one\ntwo")]
    [InlineData("well-known", "well-\nknown")]
    [InlineData("to e-mail", "to\ne-mail")]
    [InlineData("à toi !", "à\ntoi !")]
    [InlineData("a 10\u00A0km", "a\n10\u00A0km")]
    [InlineData("mmmmm", "mmmm\nm")]
    [InlineData("mmmm\u0301", "mmm\nm\u0301")]
    public void A_text_slightly_too_wide_breaks_where_a_reader_expects(string text, string lines)
    {
        // One unit less than the whole text needs, so exactly one break is forced. The width of
        // the widest line then tells where it fell.
        var wrapped = Show(new Label(text) { MaxWidth = SizeOf(text).X - 1 });

        Assert.Equal(SizeOf(lines).X, wrapped.Size.X, tolerance: 1);
        Assert.Equal(2 * Line, wrapped.Size.Y);
        Assert.False(wrapped.IsTruncated);
    }

    /// <summary>
    /// Filling the lines greedily gives "one two three" over "four". Centred text moves "three"
    /// down, which makes the wider line as short as it can be.
    /// </summary>
    [Theory]
    [InlineData(Align.Center, "one two\nthree four")]
    [InlineData(Align.Start, "one two three\nfour")]
    public void Only_centred_lines_are_evened_out(Align align, string lines)
    {
        const string Text = "one two three four";
        var wrapped = Show(new Label(Text) { Align = align, MaxWidth = SizeOf(Text).X - 1 });

        Assert.Equal(SizeOf(lines).X, wrapped.Size.X, tolerance: 1);
    }

    /// <summary>
    /// A limit of 0 lines means no limit, so the height decides: 170 / 52.5 is 3.2, which leaves 3
    /// whole lines. A height of 50 is less than one line, yet one is still shown. Without wrapping
    /// there is one line whatever the room.
    /// </summary>
    [Theory]
    [InlineData(true, 2, null, 2)]
    [InlineData(true, 0, 170f, 3)]
    [InlineData(true, 0, 50f, 1)]
    [InlineData(false, 0, null, 1)]
    public void What_does_not_fit_is_cut_off_inside_the_label(bool wrap, int maxLines, float? height, int lines)
    {
        var text = string.Join(' ', Enumerable.Repeat("HEH", 20));
        // The margin moves the label off the corner of the stage, so that ink spilling over its
        // left or top edge would still land on the bitmap and be seen.
        var label = Show(new Label(text) { Width = 300, Height = height, Wrap = wrap, MaxLines = maxLines, Margin = 20 });

        Assert.True(label.IsTruncated);
        Assert.True(label.Rect.Contains(Ink()));
        // The ink of n lines is n - 1 line heights and one capital tall, so rounding up gives n.
        Assert.Equal(lines, (int)Math.Ceiling(Ink().Height / Line));
    }

    [Fact]
    public void A_text_shrinks_before_it_splits_a_word_and_no_further_than_allowed()
    {
        const string Word = "Benachrichtigungen";
        // The room that the word takes at size 36.5, so 36 is the largest whole size that fits,
        // and it lies above the minimum of 32.
        var label = Show(new Label(Word) { MinFontSize = 32, Width = SizeOf(Word).X * 36.5f / 42 });
        Assert.Equal((36, Line, false), (label.ShownFontSize, label.Size.Y, label.IsTruncated));

        (label.Width, label.MaxLines) = (100, 1);
        Step();
        // At 100 wide the word is too long even at 32, and with one line allowed it can't be
        // split, so it stops at the minimum and is cut. The next step shows that the size grows
        // back to 42 once the text fits.
        Assert.Equal((32, true), (label.ShownFontSize, label.IsTruncated));

        (label.Width, label.Text) = (300, "Hi");
        Step();
        Assert.Equal((42, false), (label.ShownFontSize, label.IsTruncated));
    }

    /// <summary>
    /// The padding of 10 counts on both sides. At the start the middle of the letter lies 16
    /// further in and half a line down, and at the end the same distances are taken from 390 and
    /// 190.
    /// </summary>
    [Theory]
    [InlineData(Align.Start, 10 + 16, 10 + Line / 2)]
    [InlineData(Align.Center, 200, 100)]
    [InlineData(Align.End, 390 - 16, 190 - Line / 2)]
    public void A_capital_stands_where_it_is_aligned(Align align, float x, float y)
    {
        Show(new Label("H") { Width = 400, Height = 200, Padding = 10, Align = align, VerticalAlign = align });

        SKRect ink = Ink();
        Assert.Equal(x, ink.MidX, tolerance: 1.5f);
        Assert.Equal(y, ink.MidY, tolerance: 1.5f);
    }

    /// <summary>
    /// Where the plain text is null, the input has to come back unchanged. That covers a sprite
    /// number past the one icon or too big for an int, and sizes and colours that are out of range
    /// or malformed. Tags may close out of order or not at all, and icons leave the plain text
    /// along with the surplus spaces around them.
    /// </summary>
    [Theory]
    [InlineData("a <b>b</b> <i>c</i> 5<sup>%</sup>", "a b c 5%")]
    [InlineData("Mira<alpha=#44>#<alpha=#88>4821", "Mira#4821")]
    [InlineData("<color=#FFC93C><size=80%><u>a</color>b</size>", "ab")]
    [InlineData("<sprite=0 tint=0> 5 or <sprite=0> 6 <sprite=0 tint=1>", "5 or 6")]
    [InlineData("<<b>a</b>>", "<a>")]
    [InlineData("1 < 2 <x> </b> <b=1> <b", null)]
    [InlineData("<sprite=1> <sprite=99999999999> <sprite>", null)]
    [InlineData("<color=red> <color=#12> <alpha=#GG> <size=0> <size=9999> <size=NaN>", null)]
    public void Only_known_and_well_formed_tags_are_markup(string text, string? plain) =>
        Assert.Equal(plain ?? text, Show(new Label(text) { Rich = true }).PlainText);

    [Fact]
    public void Markup_colours_its_own_stretch_and_icons_take_room_in_the_line()
    {
        // The inner colour ends first and the outer one after the second H, so the last H is white
        // again only if both closing tags took effect. The icon between them keeps its own red.
        Show(new Label("<color=#00FF00>H<color=#0000FFFF>H</color></color><sprite=0 tint=0>H") { Rich = true });

        SKRectI[] parts = [Ink(SKColors.Lime), Ink(SKColors.Blue), Ink(SKColors.Red), Ink(SKColors.White)];
        Assert.All(parts, part => Assert.InRange(part.Width, 15, 46));
        // Pairs each part with its right-hand neighbour: lime, blue, red and white must follow
        // each other without overlap.
        Assert.All(parts.Zip(parts[1..]), pair => Assert.True(pair.First.Right <= pair.Second.Left));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Escaped_text_shows_as_it_was_written(bool rich)
    {
        const string Name = "<b>[iconCoin]{0}<sprite=0>";
        // Escaping twice must show the same as escaping once, as a name may pass through more than
        // one place that escapes it.
        var escaped = RichText.Escape(RichText.Escape(Name));
        var label = Show(new Label(escaped) { Rich = rich });

        Assert.Equal(-1, escaped.IndexOfAny(['<', '[', '{']));
        Assert.Equal((Name, SizeOf(Name)), (label.PlainText, label.Size));
    }

    [Theory]
    [InlineData("")]
    [InlineData("\n\r\n \t")]
    [InlineData("a\n\nb\0\u202E")]
    [InlineData("👨‍👩‍👧‍👦🇳🇱 日本語 שלום 1.5 مرحبا")]
    public void Any_text_can_be_drawn_in_any_room(string text)
    {
        // The added half of a surrogate pair makes every text malformed, and gives even the empty
        // one something to draw. Errors logged on the way fail the test in Dispose.
        foreach (var width in new[] { 0, 30, 500 })
            Show(new Label(text + '\uD83D') { Width = width, MaxLines = 2, MinFontSize = 20 });

        Assert.NotEqual(SKRectI.Empty, Ink());
    }

    // Labels that show one text alike share its shaping, so whatever else shapes it has to keep two of them apart.
    [Theory]
    [InlineData("<b>Wide</b>", false, FontWeight.Bold, 42, true, FontWeight.Bold, 42)]
    [InlineData("Heavy", false, FontWeight.Bold, 42, false, FontWeight.Black, 42)]
    [InlineData("<size=30>Fixed</size>", true, FontWeight.Bold, 42, true, FontWeight.Bold, 60)]
    public void A_label_is_shaped_by_its_own_look_whatever_showed_the_same_text_before(
        string text, bool rich, FontWeight weight, float size, bool laterRich, FontWeight laterWeight, float laterSize)
    {
        var alone = Show(new Label(text) { Rich = laterRich, Weight = laterWeight, FontSize = laterSize }).Size;
        // Counts on a new list of icons making texts be shaped afresh, which the next test checks
        // for the icons themselves. Otherwise the last label could reuse the shaping of the first
        // and pass whatever the one between them left behind.
        RichText.Sprites = [.. RichText.Sprites];

        var before = Show(new Label(text) { Rich = rich, Weight = weight, FontSize = size }).Size;
        var later = Show(new Label(text) { Rich = laterRich, Weight = laterWeight, FontSize = laterSize }).Size;

        // Makes sure that the two looks differ in size at all, without which the next line would
        // prove nothing.
        Assert.NotEqual(alone, before);
        Assert.Equal(alone, later);
    }

    [Fact]
    public void New_icons_show_in_a_text_that_was_shown_with_the_old_ones()
    {
        const string Text = "<sprite=0>";
        Show(new Label(Text) { Rich = true });
        var green = """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"><path d="M0 0h8v8H0z" fill="lime"/></svg>"""u8.ToArray();

        RichText.Sprites = [new Sprite(() => new MemoryStream(green))];
        // The old label has to go, or its red icon could still be found below.
        World.Root.DestroyChildren();
        Show(new Label(Text) { Rich = true });

        Assert.Equal((SKRectI.Empty, false), (Ink(SKColors.Red), Ink(SKColors.Lime).IsEmpty));
    }

    /// <summary>
    /// Measures without a limit in either direction, so lines break just at the line feeds in the
    /// text. The label isn't put on the stage and has the default look.
    /// </summary>
    private static Vector2 SizeOf(string text) => new Label(text).Measure(new Vector2(float.PositiveInfinity));
}

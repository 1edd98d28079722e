/*
 * Drives a text input as a user would, with keys, typed and composed text, the clipboard and the
 * pointer. Focused puts an input on the stage and gives it the focus, and Press turns a line of
 * key names into key events that run one frame each. The tests then read the text, the selection,
 * the caret that the device was told of, or the pixels drawn. The default font and the width of
 * 340 decide where the wrapped texts break.
 */
namespace Zintaro.Stage.Tests;

public sealed class TextInputTests : TextBench
{
    /// <summary>
    /// One character to a reader, but eight UTF-16 units: three pairs and two joiners.
    /// </summary>
    private const string Family = "👨‍👩‍👧";

    /// <summary>
    /// The bar typed at the end marks the caret and replaces whatever is selected. In the last row,
    /// "one" becomes "on", the caret moves left and "o" goes too. Two undos lead back to "one", and
    /// the redo gives "on" with the caret after the "o", where it stood when that text was last
    /// left.
    /// </summary>
    [Theory]
    [InlineData("one two", "Left Left Backspace", "one |wo")]
    [InlineData("one, two", "Word+Left Word+Left Word+Right", "one|, two")]
    [InlineData("one two ", "Word+Backspace", "one |")]
    [InlineData("one two", "Home Word+Delete", "| two")]
    [InlineData("one two", "Shift+Word+Left Left", "one |two")]
    [InlineData("one two", "Shift+Word+Left Cut Home Paste", "two|one ")]
    [InlineData("one", "SelectAll Copy End Paste", "oneone|")]
    [InlineData("one", "Home Backspace Left Shift+End", "|")]
    [InlineData("a" + Family + "e\u0301", "Left Backspace", "a|e\u0301")]
    [InlineData("one", "Backspace Backspace Undo Undo", "one|")]
    [InlineData("one", "Backspace Left Backspace Undo Undo Redo", "o|n")]
    public void Keys_edit_as_on_any_desktop(string text, string keys, string expected)
    {
        var input = Focused(new TextInput { Text = text });

        Press(keys);
        Send(new TextTyped("|"));

        Assert.Equal(expected, input.Text);
    }

    /// <summary>
    /// Tabs become spaces, and a line break of any kind becomes one space or one line feed; control
    /// characters, direction marks and noncharacters are dropped. The limit counts UTF-16 units but
    /// doesn't split a character: "abc" and an emoji make five, so with room for four the emoji is
    /// left out whole.
    /// </summary>
    [Theory]
    [InlineData("a\tb\r\nc\0\u0007\u202E\uFDD0\n", 20, false, "a b c")]
    [InlineData("a\tb\r\nc\rd\0\n", 20, true, "a b\nc\nd\n")]
    [InlineData("abcdef", 4, false, "abcd")]
    [InlineData("abc😀", 4, false, "abc")]
    [InlineData("a" + Family, 6, false, "a")]
    public void A_paste_is_cleaned_and_cut_between_characters(
        string clipboard, int maxLength, bool keepsLineFeeds, string expected)
    {
        var input = Focused(new TextInput { MaxLength = maxLength, KeepsLineFeeds = keepsLineFeeds, Text = "old" });
        Window.Clipboard = clipboard;

        Press("SelectAll Paste");

        Assert.Equal(expected, input.Text);
    }

    [Fact]
    public void A_password_gives_nothing_away()
    {
        var input = Focused(new TextInput { IsPassword = true });
        Send(new TextTyped("a😀 b"));
        // One dot for each character, though the emoji takes two units.
        Assert.Equal("••••", input.ShownText);

        Press("Shift+Word+Left Copy Cut");
        // A step by word takes the whole password, so the space in it isn't betrayed. The
        // selection is still there after Cut, which shows that nothing was removed or copied.
        Assert.Equal(("a😀 b", ""), (input.SelectedText, Window.Clipboard));

        input.Text = "";
        // Undo must not bring back a password that the program has cleared.
        Press("Undo");
        Assert.Equal("", input.Text);
    }

    [Fact]
    public void The_pointer_selects_by_drag_double_click_and_shift()
    {
        var input = Show(new TextInput { Text = "one two three", Width = 600, Padding = 20 });

        // The selection runs from where the pointer went down to where it is now, so moving back
        // over the "o" on the way leaves no trace.
        Send(new PointerDown(After("on")), new PointerMove(After("o")), new PointerUp(After("one tw")));
        Assert.Equal("e tw", input.SelectedText);

        // With Shift the earlier starting point, after "on", is kept and just the other end moves
        // to the start of the text.
        Send(new PointerDown(After(""), Modifiers: KeyModifiers.Shift), new PointerUp(After("")));
        Assert.Equal("on", input.SelectedText);

        // A double click selects the word at once, and dragging on from it extends the selection
        // by whole words.
        Send(new PointerDown(After("one t"), Clicks: 2));
        Assert.Equal("two", input.SelectedText);
        Send(new PointerUp(After("o")));
        Assert.Equal("one two", input.SelectedText);

        // The point just behind the given text: the padding of 20 plus the text's width, at a
        // height inside the first line.
        static Vector2 After(string text) => new(20 + new Label(text).Measure(new Vector2(1000)).X, 40);
    }

    [Fact]
    public void An_input_method_shows_its_text_at_the_caret_and_keeps_the_keys_until_it_is_done()
    {
        var input = Focused(new TextInput { Text = "ab" });
        var events = new List<string>();
        input.Changed += events.Add;
        input.Submitted += text => events.Add("sent " + text);
        Press("Left");
        var before = Window.TextCaret;

        // Enter belongs to the input method while it composes, so nothing is submitted and the
        // composed text is shown without being part of Text.
        Send(new TextComposed("ni", 2), new KeyPress(Key.Enter));
        Assert.Equal(("ab", "anib"), (input.Text, input.ShownText));
        Assert.True(Window.TextCaret?.Left > before?.Left);

        // The empty composition ends it, so the next Enter submits. The repeat from holding the
        // key down doesn't submit again.
        Send(new TextTyped("你"), new TextComposed("", 0), new KeyPress(Key.Enter), new KeyPress(Key.Enter, IsRepeat: true));
        Assert.Equal(["a你b", "sent a你b"], events);
    }

    [Fact]
    public void Tab_skips_disabled_inputs_and_text_entry_ends_with_the_focus()
    {
        TextInput[] inputs = [new(), new() { Interactable = false }, new() { Text = "last" }];
        var column = Show(new Column { Width = 400, Children = inputs });
        var events = new List<string>();
        inputs[0].Selected += () => events.Add("in");
        inputs[0].Deselected += () => events.Add("out");

        // The first Tab enters the first input, and the second passes over the disabled one to the
        // last, whose text is selected on arrival.
        Press("Tab Tab");
        Assert.Equal("last", inputs[2].SelectedText);
        Assert.True(Window.TextCaret?.Top >= inputs[2].WorldRect.Top);

        Press("Shift+Tab");
        // Hiding the column takes the focus away, which gives the last "out" and ends text entry
        // on the device.
        column.Active = false;
        Assert.Equal(["in", "out", "in", "out"], events);
        Assert.Null(Window.TextCaret);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_long_text_grows_to_its_lines_and_scrolls_with_the_caret(int maxLines)
    {
        var input = Focused(new TextInput { MaxLines = maxLines, Margin = 20, CaretColor = SKColors.Lime });
        Send(new TextTyped(string.Concat(Enumerable.Repeat("many words ", 12)) + "   "));
        // Allows the caret to stand out a little at the edges. The spaces typed at the end must
        // not push it out of the input.
        var room = SKRect.Inflate(input.Rect, 3, 1);

        Assert.Equal(maxLines * 52.5f, input.Size.Y);
        Assert.True(room.Contains(Ink()));
        Assert.Equal(input.Rect.Bottom, Ink(SKColors.Lime).Bottom, tolerance: 2);

        Press("Word+Home");
        Assert.Equal(input.Rect.Left, Ink(SKColors.Lime).MidX, tolerance: 2);
        Assert.Equal(input.Rect.Top, Ink(SKColors.Lime).Top, tolerance: 2);
    }

    [Fact]
    public void In_a_wrapped_text_the_caret_moves_by_lines()
    {
        var input = Focused(new TextInput { MaxLines = 4, Text = "mmmm mmmm nnnn oooooo pppppppp" });

        // The caret starts behind the last word. Up reaches the line above, and Home and End keep
        // to that line as wrapped, not to the whole text.
        Press("Up Home Shift+End");

        Assert.Equal("nnnn oooooo", input.SelectedText);
    }

    [Fact]
    public void An_idle_input_is_redrawn_only_when_its_caret_blinks()
    {
        Focused(new TextInput { CaretColor = SKColors.Lime });
        // Takes care of the drawing still due from the focus, so that what the loop counts comes
        // from the caret alone.
        Ink();
        var lit = new List<bool>();

        for (var frame = 0; frame < 120; frame++)
        {
            Step();
            if (World.NeedsDraw)
                lit.Add(!Ink(SKColors.Lime).IsEmpty);
        }

        // In 120 frames of 10 ms, the caret goes dark once and lights up once.
        Assert.Equal([false, true], lit);
    }

    private TextInput Focused(TextInput input)
    {
        input.Width = 340;
        Show(input).Focus();
        Step();
        return input;
    }

    private void Press(string keys)
    {
        // In "Shift+Word+Left" the last part is the key and those before it are joined as flags.
        // The names must match the enums' exactly, or parsing throws.
        foreach (var parts in keys.Split(' ').Select(chord => chord.Split('+')))
        {
            var modifiers = parts[..^1].Aggregate(KeyModifiers.None, (all, name) => all | Enum.Parse<KeyModifiers>(name));
            Send(new KeyPress(Enum.Parse<Key>(parts[^1]), modifiers));
        }
    }
}

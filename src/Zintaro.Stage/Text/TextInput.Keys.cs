/*
 * Turns keyboard events into edits of the text while the input has the focus. Every edit runs
 * inside Edit, which refreshes the view and raises Changed if the text came out different.
 * OnKeyboard returns whether it used the event; it passes plain keys to Apply, which asks
 * Destination where the caret should go. An unfinished composition is held in theComposition:
 * until it is cleared, key presses are swallowed here and the pointer's presses are ignored.
 */
namespace Zintaro.Stage;

public partial class TextInput : IKeyTarget
{
    private TextComposed? theComposition;

    // Tab selects all, so that typing replaces it. A click or Focus goes on to place the caret.
    void IKeyTarget.OnFocus(bool hasFocus)
    {
        (theComposition, theReportedCaret) = (null, null);
        Edit(() => theEditor.Select(0, hasFocus ? Text.Length : 0));
        if (!hasFocus)
            Device.Current.Window.StopTextInput();
        (hasFocus ? Selected : Deselected)?.Invoke();
    }

    bool IKeyTarget.OnKeyboard(InputEvent input)
    {
        switch (input)
        {
            case TextTyped typed:
                theComposition = null;
                Edit(() => theEditor.Type(typed.Text));
                return true;
            case TextComposed composed:
                Edit(() => Compose(composed));
                return true;

            // The keys are the input method's until it is done: its Enter picks a candidate and sends nothing.
            case KeyPress when theComposition is not null:
                return true;
            // Without a subscriber Enter isn't used and falls to the default, as Tab and Escape
            // do. A held Enter is used but submits only once.
            case KeyPress { Key: Key.Enter } enter when Submitted is not null:
                if (!enter.IsRepeat)
                    Submitted(Text);
                return true;
            case KeyPress { Key: not (Key.Enter or Key.Tab or Key.Escape) } press:
                Edit(() => Apply(press));
                return true;
            default:
                return false;
        }
    }

    private void Compose(TextComposed composed)
    {
        // An empty composition ends the one in progress. A password never holds one, so its keys
        // are not blocked by the case above.
        theComposition = composed.Text == "" || IsPassword ? null : composed;
        if (theComposition is not null)
            theEditor.EraseSelection();
    }

    private void Apply(KeyPress press)
    {
        var extend = press.Modifiers.HasFlag(KeyModifiers.Shift);
        var byWord = press.Modifiers.HasFlag(KeyModifiers.Word);
        switch (press.Key)
        {
            // A plain arrow collapses the selection to its edge instead of stepping on: with 2 to
            // 5 selected, Left lands on 2 and Right on 5.
            case Key.Left or Key.Right when theEditor.HasSelection && !extend && !byWord:
                theEditor.MoveTo(press.Key == Key.Left ? theEditor.SelectionStart : theEditor.SelectionEnd, extend);
                break;
            case Key.Left or Key.Right or Key.Up or Key.Down or Key.Home or Key.End:
                theEditor.MoveTo(Destination(press.Key, byWord), extend);
                break;
            case Key.Backspace or Key.Delete:
                theEditor.EraseTo(Destination(press.Key == Key.Delete ? Key.Right : Key.Left, byWord));
                break;
            case Key.SelectAll:
                theEditor.SelectAll();
                break;
            case Key.Copy or Key.Cut when theEditor.HasSelection && !IsPassword:
                // The clipboard is filled before the erasure, since SelectedText reads the
                // selection that Cut then removes.
                Device.Current.Window.Clipboard = SelectedText;
                if (press.Key == Key.Cut)
                    theEditor.EraseSelection();
                break;
            case Key.Paste:
                theEditor.Paste(Device.Current.Window.Clipboard);
                break;
            case Key.Undo:
                theEditor.Undo();
                break;
            case Key.Redo:
                theEditor.Redo();
                break;
        }
    }

    /// <summary>
    /// Up and Down probe one unit beyond the caret's box at the same x: a box from 20 to 40 is
    /// probed at 19 or 41. On the first line Up goes to 0, and on the last Down goes to the end, as
    /// Home and End do with the word modifier. The layout counts in the shown text, so its indexes
    /// pass through FromShown; the editor's need no such step.
    /// </summary>
    private int Destination(Key key, bool byWord)
    {
        var (caret, layout) = (theEditor.Caret, Shown);
        var line = layout.LineOf(ShownCaret);
        var place = layout.CaretAt(ShownCaret);
        return key switch
        {
            Key.Left => byWord ? theEditor.PreviousWord(caret) : theEditor.Previous(caret),
            Key.Right => byWord ? theEditor.NextWord(caret) : theEditor.Next(caret),
            Key.Up when line != layout.Lines[0] => FromShown(layout.IndexAt(new Vector2(place.Left, place.Top - 1))),
            Key.Down when line != layout.Lines[^1] => FromShown(layout.IndexAt(new Vector2(place.Left, place.Bottom + 1))),
            Key.Home when !byWord => FromShown(line.Start),
            Key.End when !byWord => FromShown(layout.LastCaretOf(line)),
            Key.Up or Key.Home => 0,
            _ => Text.Length,
        };
    }
}

using System.Globalization;
using System.Text;

namespace Zintaro.Stage;

/// <summary>A text with a caret, a selection and a history: all of editing that needs no font and no device.</summary>
internal sealed class TextEditor
{
    private const int MaxUndoSteps = 100;

    // A whole book pasted by mistake must not stall the game.
    private const int DefaultMaxLength = 2000;

    private readonly List<State> theUndo = [];
    private readonly Stack<State> theRedo = [];
    private State theState = new("", 0, 0);
    private Edit theLastEdit;

    private enum Edit
    {
        Other,
        Typing,
        Erasing,
    }

    public string Text => theState.Text;

    public int Caret => theState.Caret;

    /// <summary>The end of the selection that stays put.</summary>
    public int Anchor => theState.Anchor;

    public int SelectionStart => Math.Min(Anchor, Caret);

    public int SelectionEnd => Math.Max(Anchor, Caret);

    public bool HasSelection => Anchor != Caret;

    public string SelectedText => Text[SelectionStart..SelectionEnd];

    /// <summary>In UTF-16 units, as a string's length is.</summary>
    public int MaxLength { get; set; } = DefaultMaxLength;

    /// <summary>A secret counts as one word, so that word jumps don't give its spaces away.</summary>
    public bool IsSecret { get; set; }

    /// <summary>Line feeds stay, as line feeds; otherwise every line break becomes a space.</summary>
    public bool KeepsLineFeeds { get; set; }

    /// <summary>Starts afresh: undo can't bring back a message that was sent, or a password that was cleared.</summary>
    public void Reset(string text)
    {
        text = Cut(Clean(text), MaxLength);
        theState = new State(text, text.Length, text.Length);
        theLastEdit = Edit.Other;
        theUndo.Clear();
        theRedo.Clear();
    }

    public void Select(int anchor, int caret)
    {
        theState = theState with { Anchor = Math.Min(anchor, Text.Length), Caret = Math.Min(caret, Text.Length) };
        theLastEdit = Edit.Other;
    }

    public void MoveTo(int caret, bool extend) => Select(extend ? Anchor : caret, caret);

    public void SelectAll() => Select(0, Text.Length);

    public void Type(string text) => Insert(text, Edit.Typing);

    /// <summary>The line feed that often comes along with a copied line is left out, unless line feeds are kept.</summary>
    public void Paste(string text) => Insert(KeepsLineFeeds ? text : text.Trim('\r', '\n'), Edit.Other);

    public void EraseSelection() => EraseTo(Caret);

    /// <summary>Erases the selection, or without one all between the caret and the index.</summary>
    public void EraseTo(int index)
    {
        if (HasSelection)
            Replace(SelectionStart, SelectionEnd, "", Edit.Other);
        else if (index != Caret)
            Replace(Math.Min(index, Caret), Math.Max(index, Caret), "", Edit.Erasing);
    }

    public void Undo()
    {
        if (theUndo is not [.., var earlier])
            return;
        theUndo.RemoveAt(theUndo.Count - 1);
        theRedo.Push(theState);
        (theState, theLastEdit) = (earlier, Edit.Other);
    }

    public void Redo()
    {
        if (!theRedo.TryPop(out var later))
            return;
        theUndo.Add(theState);
        (theState, theLastEdit) = (later, Edit.Other);
    }

    public int Previous(int index) => StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < index);

    public int Next(int index) => index + StringInfo.GetNextTextElementLength(Text, index);

    public int PreviousWord(int index) => SkipBack(SkipBack(index, overWord: false), overWord: true);

    public int NextWord(int index) => SkipOn(SkipOn(index, overWord: false), overWord: true);

    /// <summary>The word that touches the index, or else the gap between two words.</summary>
    public (int Start, int End) WordAt(int index)
    {
        var (start, end) = (SkipBack(index, overWord: true), SkipOn(index, overWord: true));
        return start < end ? (start, end) : (SkipBack(index, overWord: false), SkipOn(index, overWord: false));
    }

    private int SkipBack(int index, bool overWord)
    {
        var starts = StringInfo.ParseCombiningCharacters(Text[..index]);
        for (var i = starts.Length - 1; i >= 0 && IsInWord(starts[i]) == overWord; i--)
            index = starts[i];
        return index;
    }

    private int SkipOn(int index, bool overWord)
    {
        while (index < Text.Length && IsInWord(index) == overWord)
            index = Next(index);
        return index;
    }

    private bool IsInWord(int index) => IsSecret || char.IsLetterOrDigit(Text, index) || Text[index] is '_' or '\'' or '’';

    private void Insert(string text, Edit kind)
    {
        text = Cut(Clean(text), MaxLength - (Text.Length - SelectedText.Length));
        if (text.Length > 0)
            Replace(SelectionStart, SelectionEnd, text, kind);
    }

    private void Replace(int start, int end, string text, Edit kind)
    {
        // A run of keystrokes is undone as one, a word at a time.
        if (kind == Edit.Other || kind != theLastEdit || text == " ")
            theUndo.Add(theState);
        if (theUndo.Count > MaxUndoSteps)
            theUndo.RemoveAt(0);
        theRedo.Clear();
        theLastEdit = kind;

        // What now stands side by side may have joined into one grapheme, and the caret never stands inside one.
        var whole = string.Concat(Text.AsSpan(0, start), text, Text.AsSpan(end));
        var caret = StringInfo.ParseCombiningCharacters(whole).FirstOrDefault(at => at >= start + text.Length, whole.Length);
        theState = new State(whole, caret, caret);
    }

    /// <summary>Line breaks and tabs become spaces, or line feeds where kept; other controls and broken surrogates go.</summary>
    private string Clean(string text)
    {
        var clean = new StringBuilder(text.Length);
        foreach (var rune in text.ReplaceLineEndings(KeepsLineFeeds ? "\n" : " ").Replace('\t', ' ').EnumerateRunes())
        {
            if (KeepsLineFeeds && rune.Value == '\n')
            {
                clean.Append('\n');
                continue;
            }

            var turnsText = rune.Value is (>= 0x202A and <= 0x202E) or (>= 0x2066 and <= 0x2069);
            var isNoCharacter = rune.Value is (>= 0xFDD0 and <= 0xFDEF) or 0xFEFF or (>= 0xFFFC and <= 0xFFFF);
            if (!Rune.IsControl(rune) && !turnsText && !isNoCharacter)
                clean.Append(rune);
        }
        return clean.ToString();
    }

    private static string Cut(string text, int length) =>
        text.Length <= length ? text : text[..StringInfo.ParseCombiningCharacters(text).LastOrDefault(start => start <= length)];

    private readonly record struct State(string Text, int Anchor, int Caret);
}

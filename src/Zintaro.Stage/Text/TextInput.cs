namespace Zintaro.Stage;

/// <summary>A text that the player edits. It draws the text, the caret and the selection, and no frame.</summary>
public partial class TextInput : Graphic
{
    private readonly TextEditor theEditor = new();

    public TextInput(string placeholder = "") : base(SKColors.White) =>
        PlaceholderLabel = Add(new Label(placeholder) { Align = Align.Start, Wrap = false, Alpha = PlaceholderAlpha });

    /// <summary>The text has changed, by the player's hand or by code.</summary>
    public event Action<string>? Changed;

    /// <summary>The player pressed Enter.</summary>
    public event Action<string>? Submitted;

    /// <summary>The input has got the focus.</summary>
    public event Action? Selected;

    public event Action? Deselected;

    /// <summary>Setting it puts the caret at the end and forgets what could be undone.</summary>
    public string Text
    {
        get => theEditor.Text;
        set => Edit(() => theEditor.Reset(value));
    }

    public string SelectedText => theEditor.SelectedText;

    /// <summary>Shows while the input is empty. It takes its colour from the input.</summary>
    public Label PlaceholderLabel { get; }

    public string Placeholder
    {
        get => PlaceholderLabel.Text;
        set => PlaceholderLabel.Text = value;
    }

    /// <summary>The longest text that can be entered, counted as a string's length is.</summary>
    public int MaxLength
    {
        get => theEditor.MaxLength;
        set => theEditor.MaxLength = value;
    }

    /// <summary>For an owner that gives line feeds a meaning. Elsewhere each line break becomes a space.</summary>
    public bool KeepsLineFeeds
    {
        get => theEditor.KeepsLineFeeds;
        set => theEditor.KeepsLineFeeds = value;
    }

    /// <summary>A password shows as dots, and can't be copied.</summary>
    public bool IsPassword
    {
        get => theEditor.IsSecret;
        set => Edit(() => theEditor.IsSecret = value);
    }

    /// <summary>An input that isn't interactable takes neither the pointer nor the focus.</summary>
    public bool Interactable
    {
        get => !IgnoresPointer;
        set
        {
            IgnoresPointer = !value;
            if (!value)
                Unfocus();
        }
    }

    public bool HasFocus => Input.Focus == this;

    /// <summary>Takes the keyboard, with the caret at the end of the text.</summary>
    public void Focus()
    {
        if (!Interactable || HasFocus)
            return;
        Input.Focus = this;
        Edit(() => theEditor.MoveTo(Text.Length, extend: false));
    }

    public void Unfocus()
    {
        if (HasFocus)
            Input.Focus = null;
    }

    protected override void OnDisable() => Unfocus();

    /// <summary>Makes a change to the text or the selection, shows it, and tells who listens.</summary>
    private void Edit(Action change)
    {
        var before = Text;
        change();
        Refresh();
        if (Text != before)
            Changed?.Invoke(Text);
    }
}

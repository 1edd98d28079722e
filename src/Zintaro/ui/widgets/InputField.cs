/*
 * Wraps a TextInput in a pale box with an optional icon and an underline, and reacts to the
 * input's events. On focus, OnSelect opens the underline, tells the ScreenContainer how low the
 * field lies so that it can make room for a keyboard, and has an enclosing ScrollList reveal the
 * field. MarkRefused outlines the field, and the next change of text clears that outline.
 */
namespace Tavrin;

/// <summary>The game's text input: a pale field whose underline opens while it has the focus.</summary>
public class InputField : Box
{
    private const float UnderlineInSec = 0.3f;
    /// <summary>
    /// The icon ends at 34 + 56 = 90, so text that starts at 108 keeps 18 clear of it; without an
    /// icon the text starts at 40.
    /// </summary>
    private const float IconRoom = 108;

    public InputField(string placeholder, Sprite? icon = null)
    {
        (Color, Radius, MinHeight) = (Theme.Paper, 36, Theme.ButtonHeight);
        Add(
            new Image(icon) { Square = 56, Anchor = Anchor.Left, Margin = (34, 0), Color = Theme.MutedInk },
            Input = new TextInput(placeholder)
            {
                Color = Theme.Ink,
                CaretColor = Theme.Violet,
                PlaceholderLabel = { MinFontSize = Theme.TinySize },
                SelectionColor = Theme.Violet.Faded(0.3f),
                Padding = new Insets(icon is null ? 40 : IconRoom, 28, 40, 28),
            },
            SelectedImage = new Box
            {
                Anchor = Anchor.AcrossBottom,
                Height = 7,
                Margin = new Insets(Left: 36, Right: 36, Bottom: 12),
                Radius = Round,
                Color = Theme.Violet,
                Scale = Vector2.UnitY,
            });
        Input.Selected += OnSelect;
        Input.Changed += _ => Border = 0;
        // UnitY is a width of zero at full height, so the underline closes sideways towards
        // nothing and opens the same way.
        Input.Deselected += () => SelectedImage.Retween().ScaleTo(Vector2.UnitY, UnderlineInSec);
    }

    public TextInput Input { get; }

    public Box SelectedImage { get; }

    public string Text
    {
        get => Input.Text;
        set => Input.Text = value;
    }

    /// <summary>
    /// Looked up on each use, because the field has no parent yet while it is constructed. Null
    /// outside a ScreenContainer.
    /// </summary>
    private ScreenContainer? Container => Lineage().OfType<ScreenContainer>().FirstOrDefault();

    /// <summary>The field's lower edge, as a share of the screen's height counted from the bottom.</summary>
    public bool GetInputBottomPosition(out float position)
    {
        // Takes the field's lower right corner into the container's space and turns the share
        // round: a lower edge at 1500 of 2000 gives 1 - 0.75 = 0.25. Without a container the
        // position is 0 and the result false.
        position = Container is { } container ? 1 - container.ToLocal(ToWorld(Size)).Y / container.Size.Y : 0;
        return Container is not null;
    }

    /// <summary>Shakes, takes the focus, and stays outlined until its text changes.</summary>
    public void MarkRefused()
    {
        (Border, BorderColor) = (6, Theme.Coral);
        // Completes an earlier shake first, so that repeated refusals don't add up.
        this.Retween(complete: true).Shake(new Vector2(18, 0), 0.4f, vibrations: 16);
        Input.Focus();
    }

    /// <summary>
    /// Does nothing where the field has no ScreenContainer above it.
    /// </summary>
    public void SetInputBottom(float position) => Container?.SetInputBottom(position);

    private void OnSelect()
    {
        SelectedImage.Retween().ScaleTo(1, UnderlineInSec);
        SetInputBottom(GetInputBottomPosition(out var position) ? position : 1);
        Lineage().OfType<ScrollList>().FirstOrDefault()?.Reveal(this);
    }
}

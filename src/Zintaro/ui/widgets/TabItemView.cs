/*
 * Shows a tab as a label over a pill, which is visible only while the tab is selected. A click
 * changes nothing here: it goes to the ITabItem handler from Initialize, which decides and answers
 * through SetActive.
 */
namespace Tavrin;

public interface ITabItem
{
    void OnClick(TabItemView tab);
}

/// <summary>One tab of a <see cref="TabGroup"/>.</summary>
public sealed class TabItemView : Button
{
    private ITabItem? theHandler;
    private SKColor theLabelColor;
    private SKColor theHighlightColor;
    private SKColor theIdleColor;
    /// <summary>
    /// When false, the label keeps its own colour even while selected.
    /// </summary>
    private bool theLabelChangesColorFlag;

    public TabItemView()
    {
        (Grow, Radius, Silent, HoverColor, CooldownInSec) = (1, Round, true, Theme.Violet, 0);
        Clicked += OnClick;
        Add(
            Background = new Box { Radius = Round },
            Label = new Label { FontSize = 40, MinFontSize = Theme.TinySize, MaxLines = 1, Margin = (20, 0) });
    }

    public Label Label { get; }

    public Box Background { get; }

    public void Initialize(
        string labelText,
        SKColor labelColor,
        SKColor idleColor,
        SKColor highlightColor,
        bool colorLabelWithSelection,
        ITabItem handler)
    {
        (theLabelColor, theIdleColor, theHighlightColor) = (labelColor, idleColor, highlightColor);
        (theLabelChangesColorFlag, theHandler) = (colorLabelWithSelection, handler);
        Label.Text = labelText;
        // Comes last, because it reads the colours stored above.
        SetActive(false);
    }

    public void SetActive(bool selected)
    {
        Background.Active = selected;
        Background.Color = selected ? theHighlightColor : theIdleColor;
        Label.Weight = selected ? FontWeight.Bold : FontWeight.Medium;

        // A label in the highlight's own colour would vanish on the pill, so it takes the colour that stands out from it.
        Label.Color = selected && theLabelChangesColorFlag ? Theme.White : theLabelColor;
        // The pill starts at 0.85 of its size at each call, so that a newly selected tab seems to
        // pop up.
        Background.Scale = new Vector2(0.85f);
        Background.Retween().ScaleTo(1, 0.25f, Ease.OutBack);
    }

    public void OnClick() => theHandler?.OnClick(this);
}

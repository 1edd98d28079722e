/*
 * Hangs a coral pill over its parent's corner, with a label inside that SetValue fills. SetActive
 * shows or hides the pill itself, while HideLabelEmpty governs only the label, so a pill without a
 * label is the plain dot.
 */
namespace Tavrin;

/// <summary>A counter, or a plain dot, on the top right corner of its parent.</summary>
public sealed class Badge : SceneObject
{
    private readonly Box theContainer;

    public Badge(float size = 60)
    {
        (Floating, Anchor, Margin) = (true, Anchor.TopRight, new Insets(Top: -size * 0.25f, Right: -size * 0.1f));
        Label = new Label("0") { FontSize = Theme.TinySize, Weight = FontWeight.Black, Wrap = false, Margin = (14, 0) };
        theContainer = Add(new Box
        {
            MinWidth = size,
            Height = size,
            Radius = Box.Round,
            Color = Theme.Coral,
            Children = [Label],
        });
    }

    public Label Label { get; }

    public bool HideLabelEmpty
    {
        get;
        init
        {
            field = value;
            // An initializer runs after the constructor has written "0", so the rule must be
            // applied again to the text already there.
            SetValue(Label.Text);
        }
    }

    /// <summary>
    /// With HideLabelEmpty set, "" and "0" leave the dot and "3" shows the number.
    /// </summary>
    public void SetValue(string value) => (Label.Text, Label.Active) = (value, !HideLabelEmpty || value is not ("" or "0"));

    public void SetActive(bool active)
    {
        // The pop plays only on the change from hidden to shown, so repeated calls with true don't
        // restart it.
        if (active && !theContainer.Active && IsLive)
        {
            theContainer.StopTweens(complete: true);
            theContainer.Scale = Vector2.Zero;
            theContainer.Tween().ScaleTo(1, 0.3f, Ease.OutBack);
        }

        theContainer.Active = active;
    }

    /// <summary>
    /// Completes a running tween first, so that a second shake doesn't start from a half-finished
    /// one.
    /// </summary>
    public void Error() => theContainer.Retween(complete: true).Shake(new Vector2(20, 5), 0.75f, vibrations: 15);
}

/*
 * Builds a button from a ButtonLook and recolours it whenever its colours or its usability change.
 * The constructor copies the edges from the look, lays icon and label out in a centred row, and
 * calls Paint. The setters of IconColor, LabelColor and Interactable store their value and call
 * Paint again, which makes it the one place that chooses between the normal and the pale
 * appearance.
 */
namespace Tavrin;

/// <summary>The game's button: a pill with a label, an icon or both, which pales while it can't be used.</summary>
public class IconButton : Button
{
    private const float DisabledAlpha = 0.4f;

    private readonly ButtonLook theLook;
    private SKColor theDefaultIconColor;
    private SKColor theDefaultLabelColor;

    public IconButton(ButtonLook look, string label, Sprite? icon = null, Action? onClick = null) : base(onClick)
    {
        theLook = look;
        (Height, Radius, Padding) = (Theme.ButtonHeight, Round, (40, 0));
        (Lip, LipColor, Border, BorderColor, HoverColor) = (look.Lip, look.LipColor, look.Border, Theme.Lilac, look.Hover);
        theDefaultIconColor = theDefaultLabelColor = look.Ink;
        // Comes to half opacity, 0.4 + 0.1. A look with a lip turns lilac when disabled, so its
        // text changes to dark ink; a flat look keeps its own ink.
        DisabledIconColor = DisabledLabelColor = (look.Lip > 0 ? Theme.Ink : look.Ink).Faded(DisabledAlpha + 0.1f);
        Add(new Row
        {
            Anchor = Anchor.Center,
            Gap = 18,
            Children =
            [
                Icon = new Image(icon) { Square = 60, Active = icon is not null },
                Label = new Label(label)
                {
                    Grow = 1,
                    Rich = true,
                    Weight = FontWeight.Black,
                    MinFontSize = Theme.TinySize,
                    MaxLines = 2,
                    LineHeight = 1.05f,
                    Active = label.Length > 0,
                },
            ],
        });
        // Has to follow Add, because Icon and Label are assigned while the row is built.
        Paint();
    }

    public Image Icon { get; }

    public Label Label { get; }

    public SKColor DisabledIconColor { get; set; }

    public SKColor DisabledLabelColor { get; set; }

    /// <summary>White leaves a coloured icon as it is drawn.</summary>
    public SKColor IconColor
    {
        // On a disabled button the new colour is only remembered; it shows once the button can be
        // used again.
        set
        {
            theDefaultIconColor = value;
            Paint();
        }
    }

    public SKColor LabelColor
    {
        set
        {
            theDefaultLabelColor = value;
            Paint();
        }
    }

    public override bool Interactable
    {
        set
        {
            // The base must take the value first, since Paint reads Interactable back.
            base.Interactable = value;
            Paint();
        }
    }

    /// <summary>
    /// Empty text switches the label off, which leaves the icon alone in the row.
    /// </summary>
    public void SetLabelText(string text) => (Label.Text, Label.Active) = (text, text.Length > 0);

    private void Paint()
    {
        Icon.Color = Interactable ? theDefaultIconColor : DisabledIconColor;
        Label.Color = Interactable ? theDefaultLabelColor : DisabledLabelColor;
        Lip = Interactable ? theLook.Lip : 0;
        // Reads as three cases: usable shows the face; disabled with a lip, as Gold, shows faded
        // lilac; disabled without one, as Glass, fades its own face.
        Color = Interactable ? theLook.Face : theLook.Lip > 0 ? Theme.Lilac.Faded(0.6f) : theLook.Face.Faded(0.6f);
    }
}

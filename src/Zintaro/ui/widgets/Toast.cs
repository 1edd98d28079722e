namespace Tavrin;

/// <summary>A short notice that slides in at the top, over everything, and goes by itself or with a click.</summary>
public sealed class Toast : View
{
    private static Toast? theCurrent;

    private Toast(string text, Sprite icon, Action? onClick)
    {
        (Order, Persistent, Anchor) = (Cameras.ToastOrder, true, Anchor.Top);
        (Margin, Width) = (Theme.Gap, World.DesignSize.X - 2 * Theme.Margin);
        Transition = new Transition(new Vector2(0, -160)) { Easing = Ease.OutBack };
        var card = Add(new Button(onClick)
        {
            Color = Theme.Ink,
            Radius = Theme.CardRadius,
            Border = 3,
            BorderColor = Theme.White.Faded(0.25f),
            Padding = (40, 30),
            Children =
            [
                IconBeside(new Image(icon) { Square = 64, Color = Theme.Gold }, new Label(text) { Grow = 1, Rich = true }),
            ],
        });
        card.Clicked += () => Hide();
    }

    /// <summary>The inside of a notice at the top: an icon, and a short text beside it.</summary>
    public static Row IconBeside(Image icon, Label text, int maxLines = 4)
    {
        (text.FontSize, text.Align, text.MaxLines) = (Theme.SmallSize, Align.Start, maxLines);
        return new Row { Gap = Theme.Gap, Children = [icon, text] };
    }

    /// <summary>Shows a rich text in place of the toast that is there.</summary>
    public static Toast Show(string text, Sprite? icon = null, Action? onClick = null, float seconds = 4)
    {
        theCurrent?.Hide();
        var toast = theCurrent = World.Root.Add(new Toast(text, icon ?? Icons.Info, onClick));
        toast.Show();
        toast.DelayedCall(seconds, () => toast.Hide());
        return toast;
    }

    protected override void OnHidden() => Destroy();
}

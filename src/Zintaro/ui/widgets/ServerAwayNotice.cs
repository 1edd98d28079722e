namespace Tavrin;

/// <summary>Says at the top, over everything, that the server can't be reached. Play goes on under it.</summary>
public sealed class ServerAwayNotice : View
{
    private static ServerAwayNotice? theCurrent;

    private ServerAwayNotice()
    {
        (Order, Persistent, Anchor) = (Cameras.ToastOrder, true, Anchor.Top);
        (Margin, Width) = (Theme.Gap, World.DesignSize.X - 2 * Theme.Margin);
        Transition = new Transition(new Vector2(0, -160));
        Add(new Box
        {
            Color = Theme.Ink.Faded(0.92f),
            Radius = Theme.CardRadius,
            Border = 3,
            BorderColor = Theme.Coral.Faded(0.6f),
            Padding = (40, 24),
            Children =
            [
                new Row
                {
                    Gap = Theme.Gap,
                            Children =
                    [
                        new Image(Icons.Offline) { Square = 56, Color = Theme.Coral },
                        new Label("line_server_away".Localized())
                        {
                            Grow = 1, FontSize = Theme.SmallSize, Align = Align.Start, MaxLines = 3,
                        },
                    ],
                },
            ],
        });
    }

    public static bool IsShowing => theCurrent is { IsShown: true };

    public static void ShowAway()
    {
        theCurrent?.Destroy();
        theCurrent = World.Root.Add(new ServerAwayNotice());
        theCurrent.Show();
    }

    public static void HideAway() => theCurrent?.Hide();

    protected override void OnHidden()
    {
        if (theCurrent == this)
            theCurrent = null;
        Destroy();
    }
}

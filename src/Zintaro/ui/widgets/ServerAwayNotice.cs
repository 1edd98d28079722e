namespace Tavrin;

/// <summary>
/// Says at the top, over everything, that the server can't be reached. Once read, or at a press after a glance, it shrinks
/// to its icon, which stays until the server is back. Nothing on it can be pressed, so play goes on under it.
/// </summary>
public sealed class ServerAwayNotice : View
{
    private const float ReadingTimeInSec = 8;
    private const float GlanceInSec = 2;

    private static ServerAwayNotice? theCurrent;

    private readonly Label theText;

    private ServerAwayNotice()
    {
        (Order, Persistent, Anchor, Margin) = (Cameras.ToastOrder, true, Anchor.Top, Theme.Gap);
        Transition = new Transition(new Vector2(0, -160));
        Add(new Box
        {
            Color = Theme.Ink.Faded(0.92f),
            Radius = Theme.CardRadius,
            Border = 3,
            BorderColor = Theme.Coral.Faded(0.6f),
            Padding = (32, 20),
            Children =
            [
                Toast.IconBeside(
                    new Image(Icons.Offline) { Square = 56, Color = Theme.Coral },
                    theText = new Label("line_server_away".Localized()) { Width = 560 },
                    maxLines: 3),
            ],
        });
    }

    public static bool IsShowing => theCurrent is { IsShown: true };

    public static void ShowAway()
    {
        theCurrent?.Destroy();
        var notice = theCurrent = World.Root.Add(new ServerAwayNotice());
        notice.Show();
        notice.Run(notice.ShrinkWhenRead());
    }

    public static void HideAway() => theCurrent?.Hide();

    protected override void OnHidden()
    {
        if (theCurrent == this)
            theCurrent = null;
        Destroy();
    }

    protected override void OnDestroy() => Input.Pressed -= OnPressed;

    // Left whole, it would keep covering the titles and scores under it. A player who plays on has seen it: in a turn the
    // score under it counts.
    private IEnumerable<Wait> ShrinkWhenRead()
    {
        yield return Wait.Seconds(GlanceInSec);
        Input.Pressed += OnPressed;
        yield return Wait.Seconds(ReadingTimeInSec - GlanceInSec);
        theText.Active = false;
    }

    private void OnPressed() => theText.Active = false;
}

namespace Tavrin;

/// <summary>
/// Says at the top, over everything, that the server can't be reached. Once read, or at a press after a glance, it shrinks
/// to its icon, which stays until the server is back. Nothing on it can be pressed, so play goes on under it.
/// </summary>
public sealed class ServerAwayNotice : View
{
    private const float ReadingTimeInSec = 8;
    private const float GlanceInSec = 2;
    private const float TabInset = 4;
    private const float TabIconSize = 34;
    private const float OffScreen = -160;

    private static ServerAwayNotice? theCurrent;

    private readonly Box theCard;
    private readonly Image theIcon;
    private readonly Label theText;
    private bool theIsShrunk;

    private ServerAwayNotice()
    {
        (Order, Persistent, Anchor) = (Cameras.ToastOrder, true, Anchor.Top);
        Transition = new Transition(new Vector2(0, OffScreen));
        theCard = Add(new Box
        {
            Color = Theme.Ink.Faded(0.92f),
            Radius = Theme.CardRadius,
            Border = 3,
            BorderColor = Theme.Coral.Faded(0.6f),
            Padding = (32, 20),
            Margin = Theme.Gap,
            Children =
            [
                Toast.IconBeside(
                    theIcon = new Image(Icons.Offline) { Square = 56, Color = Theme.Coral },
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
        Shrink();
    }

    private void OnPressed() => Shrink();

    // Every screen keeps its margin at the top free, like the status bar of a phone, so the icon goes there: anywhere lower
    // it would lie on somebody's avatar, a title or a turn's score.
    private void Shrink()
    {
        if (theIsShrunk)
            return;
        theIsShrunk = true;
        Input.Pressed -= OnPressed;
        theCard.Tween()
            .MoveTo(new Vector2(0, OffScreen), 0.2f, Ease.InCubic)
            .Then(() =>
            {
                theText.Active = false;
                (theIcon.Square, theIcon.Color) = (TabIconSize, Theme.White);
                (theCard.Color, theCard.Radius, theCard.Border) = (Theme.Coral, Box.Round, 0);
                (theCard.Padding, theCard.Margin) = ((24, (Theme.Margin - TabIconSize) / 2 - TabInset), new(Top: TabInset));
            })
            .MoveTo(Vector2.Zero, 0.3f, Ease.OutBack);
    }
}

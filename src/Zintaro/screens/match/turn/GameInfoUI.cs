/*
 * Runs one banner from entrance to destruction without further calls from its owner. Set has to
 * come before Show, because the length of the stay and the callbacks depend on its data. The show
 * and hide events then chain the steps: swing in, wait, hide, report, destroy.
 */
namespace Tavrin;

/// <summary>One banner: a card that swings in over the board, stays long enough to be read, and leaves by itself.</summary>
public sealed class GameInfoUI : View
{
    private const float StayInSec = 0.65f;
    private const float DescriptionStayInSec = 0.3f;

    private readonly Label TitleLabel = new Heading { FontSize = 104 };
    private readonly Label DescriptionLabel = new Heading { FontSize = 84, Color = Theme.Gold };
    private Action<GameInfo.GameInfoData>? theCallback;

    public GameInfoUI()
    {
        (Anchor, MinWidth, MaxWidth, Padding) = (Anchor.Center, 520, 984, (72, 44));
        (Color, Radius, Lip) = (Theme.Violet, Theme.PopupRadius, 14);
        (Border, BorderColor) = (8, Theme.White);
        Transition = new Transition(Scale: 0.4f) { Easing = Ease.OutBack };
        Add(new Column { Children = [TitleLabel, DescriptionLabel] });

        Rotation = -9;
        ShowStarted += () => this.Tween().RotateTo(-2, 0.45f, Ease.OutBack);
        // Read when the banner is fully in: 0.65 seconds for a title alone, 0.95 with a
        // description.
        ShowFinished += () => this.Tween()
            .Delay(StayInSec + (DescriptionLabel.Active ? DescriptionStayInSec : 0))
            .Then(() => Hide());
        HideStarted += InvokeCallbacks;
        HideFinished += Destroy;
    }

    /// <summary>Null once the banner has started to leave.</summary>
    public GameInfo.GameInfoData? Data { get; private set; }

    public void Set(GameInfo.GameInfoData gameInfo, Action<GameInfo.GameInfoData> callback)
    {
        (Data, theCallback) = (gameInfo, callback);
        TitleLabel.Text = gameInfo.Title;
        DescriptionLabel.Text = gameInfo.Description ?? "";
        DescriptionLabel.Active = DescriptionLabel.Text.Length > 0;
    }

    private void InvokeCallbacks()
    {
        // Data is cleared after the first report, so the callbacks can't run twice.
        if (Data is not { } item)
            return;

        // The owner comes first, while Data is still set, because it compares Data with the item
        // to free its slot. The item's own callback can then show another banner without waiting
        // for this one to finish leaving.
        theCallback?.Invoke(item);
        (Data, theCallback) = (null, null);
        item.Callback?.Invoke();
    }
}

namespace Tavrin;

/// <summary>One banner: a card that swings in over the board, stays long enough to be read, and leaves by itself.</summary>
public sealed class GameInfoUI : View
{
    private const float StayInSec = 0.65f;
    private const float DescriptionStayInSec = 0.3f;

    private readonly Label TitleLabel;
    private readonly Label DescriptionLabel;

    public GameInfoUI(GameInfo.GameInfoData data)
    {
        (Anchor, MinWidth, MaxWidth, Padding) = (Anchor.Center, 520, 984, (72, 44));
        (Color, Radius, Lip) = (Theme.Violet, Theme.PopupRadius, 14);
        (Border, BorderColor) = (8, Theme.White);
        Transition = new Transition(Scale: 0.4f) { Easing = Ease.OutBack };
        TitleLabel = new Heading(data.Title) { FontSize = 104 };
        DescriptionLabel = new Heading(data.Description ?? "")
        {
            FontSize = 84,
            Color = Theme.Gold,
            Active = !string.IsNullOrEmpty(data.Description),
        };
        Add(new Column { Children = [TitleLabel, DescriptionLabel] });

        Rotation = -9;
        ShowStarted += () => this.Tween().RotateTo(-2, 0.45f, Ease.OutBack);
        var stay = StayInSec + (DescriptionLabel.Active ? DescriptionStayInSec : 0);
        ShowFinished += () => this.Tween().Delay(stay).Then(() => Hide());
        HideFinished += Destroy;
    }
}

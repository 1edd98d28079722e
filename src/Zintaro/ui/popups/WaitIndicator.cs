namespace Tavrin;

/// <summary>Keeps all input away at once, but shows itself only when the wait is long enough to be noticed.</summary>
public sealed class WaitIndicator : Popup
{
    private const float PatienceInSec = 0.3f;

    public WaitIndicator()
    {
        Name = Popups.WaitIndicator;
        CloseOnBack = CloseOnClickOverlay = false;
        Transition = new Transition(HideSeconds: 0.08f);
        var plate = Container.Add(new Box
        {
            Square = 200,
            Radius = Theme.PopupRadius,
            Color = Theme.Ink.Faded(0.85f),
            Alpha = 0,
            Children = [new Spinner { Color = Theme.Gold }],
        });
        ShowStarted += () => plate.Tween().Delay(PatienceInSec).FadeTo(1, 0.2f);
    }
}

/*
 * Waits a frame, then creates the named popup, opens it and leaves it to FinishWith when the state
 * finishes.
 */
namespace Tavrin;

/// <summary>Opens one of the <see cref="Popups"/>, a frame later.</summary>
public sealed class ShowPopup(string popupName, string? onClose = null) : PopupAction(onClose)
{
    public string PopupName => popupName;

    public bool AddToQueue { get; init; } = true;

    public bool InstantAction { get; init; }

    protected override void OnEnter() => World.Root.Run(Open(Finisher()));

    private IEnumerable<Wait> Open(Action finish)
    {
        yield return Wait.Frame;
        // The machine may be destroyed during that frame, and then no popup opens.
        if (Machine.IsDestroyed)
            yield break;
        var popup = Popups.Create(PopupName);
        popup.Open(AddToQueue, InstantAction);
        FinishWith(popup, finish);
    }
}

namespace Tavrin;

/// <summary>The coach of one screen: its coach marks, and the state machine that says when each of them shows.</summary>
public sealed class TutorialController : SceneObject
{
    private InfoMarker? theLastShown;

    public TutorialController()
    {
        Floating = true;
        ControllerFsm = AddComponent(new StateMachine());
    }

    public StateMachine ControllerFsm { get; }

    public InfoMarker AddMarker(InfoMarker marker) => Add(new SceneObject()).AddComponent(marker);

    public void SendEvent(string eventName) => ControllerFsm.Send(eventName);

    public InfoMarker? GetMarkerById(InfoMarker.InfoMarkerId anId) =>
        Children.Select(child => child.GetComponent<InfoMarker>()).FirstOrDefault(marker => marker?.MarkerId == anId);

    /// <summary>Shows a coach mark; the machine hears when it has been closed.</summary>
    public void Show(InfoMarker marker)
    {
        // A screen that is leaving has cleared its marks already, and this one would stay behind.
        if (Lineage().OfType<UIScreen>().Any(screen => !screen.IsShown))
            return;

        theLastShown = marker;
        if (!marker.Show(OnClosed))
            OnStepCompleted();

        // A mark takes a moment to close, by when the script may have shown the next.
        void OnClosed()
        {
            if (theLastShown == marker)
                OnStepCompleted();
        }
    }

    public void OnStepCompleted() => SendEvent(FSMEventName.TutorialNextStep);
}

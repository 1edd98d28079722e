/*
 * Holds the settings of one coach mark and turns them into calls to InlayManager, first for the
 * speech box and then for the cutout linked to it. Show can be called directly, or Start schedules
 * it when a delay is set. With OnlyOnce, a flag in LocalStorage decides whether the mark may still
 * appear.
 */
namespace Tavrin;

/// <summary>Describes a coach mark for the object that it is on.</summary>
public sealed class InfoMarker : Component
{
    /// <summary>
    /// The member names become part of the storage keys, so renaming one makes its mark count as
    /// not yet shown.
    /// </summary>
    public enum InfoMarkerId
    {
        None,
        GameResultTwoTurns,
        GameResultCheckTurns,
        EditProfileAvatarItem,
    }

    public enum Filter
    {
        AlwaysAllow,
        OnlyOnce,
    }

    public InfoMarkerId MarkerId { get; init; }

    public Filter DisplayFilter { get; init; }

    /// <summary>In seconds; with 0 the mark never shows by itself.</summary>
    public float AutoShowAfterDelay { get; init; }

    /// <summary>
    /// Passed on as the wish to block touches: a tap on the blocker then hides the box.
    /// </summary>
    public bool BlockAndClaimAnyTouch { get; init; }

    public string Message { get; set; } = "Your own message here";

    public bool IsLocaKey { get; init; }

    /// <summary>
    /// When null, the box points at the Owner. CustomFocusTarget falls back the same way for the
    /// cutout.
    /// </summary>
    public SceneObject? CustomAnchorTarget { get; set; }

    public Positioning DisplayOffset { get; set; }

    public bool MoveMessageOutsideBounds { get; init; }

    public float AdditionalVerticalSpacing { get; init; } = 64;

    public CutoutShape CutoutShape { get; init; }

    public SceneObject? CustomFocusTarget { get; set; }

    public Action? CompletionCallback { get; init; }

    /// <summary>Whether a box was shown.</summary>
    public bool Show(Action? aCustomCompletionCallback = null)
    {
        // Claiming also stores the flag, so it is reached only with OnlyOnce; AlwaysAllow leaves
        // the storage untouched.
        if (DisplayFilter == Filter.OnlyOnce && !ClaimFirstShowing())
            return false;
        // A callback given to Show replaces CompletionCallback; the two are not both called.
        var box = InlayManager.ShowInfo(
            IsLocaKey ? Message.Localized() : Message,
            CustomAnchorTarget ?? Owner,
            DisplayOffset,
            MoveMessageOutsideBounds,
            AdditionalVerticalSpacing,
            BlockAndClaimAnyTouch,
            aCustomCompletionCallback ?? CompletionCallback);
        InlayManager.ShowCutout(CutoutShape, CustomFocusTarget ?? Owner, box);
        return box is not null;
    }

    protected override void Start()
    {
        if (AutoShowAfterDelay > 0)
            this.DelayedCall(AutoShowAfterDelay, () => Show(), unscaled: true);
    }

    /// <summary>
    /// Asks and records in one step: the first call for an id returns true, later ones false.
    /// Without an id there is no key to store under, so the mark shows each time.
    /// </summary>
    private bool ClaimFirstShowing()
    {
        if (MarkerId == InfoMarkerId.None)
        {
            Log.Warning("[InfoMarker] A markerId needs to be set if you want to use DisplayFilter.OnlyOnce, ignoring setting!");
            return true;
        }

        var key = "info" + MarkerId;
        if (LocalStorage.Load(false, key))
        {
            Log.Info($"[InfoMarker] Marker '{Owner}' already displayed before and DisplayFilter is set to OnlyOnce.");
            return false;
        }

        LocalStorage.Save(true, key);
        return true;
    }
}

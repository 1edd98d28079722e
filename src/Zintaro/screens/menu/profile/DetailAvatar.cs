/*
 * Draws a profile picture that travels between its small avatar and a large square. Initialize
 * ties it to an avatar and a handler and has to come before Show. The state runs from Hidden
 * through FadeIn, Show and FadeOut back to Hidden, and theGrowth, tweened between 0 and 1, sets
 * the place, size and corners in Draw. The handler hears when growing starts and when shrinking
 * starts and ends.
 */
namespace Tavrin;

/// <summary>Makes room for the enlarged picture.</summary>
public interface IDetailAvatar
{
    void OnDetailAvatarShowStart();

    void OnDetailAvatarHideStart();

    void OnDetailAvatarHideFinished();
}

/// <summary>A profile picture that grows out of its round avatar into a large square, and back on a click.</summary>
public sealed class DetailAvatar : SceneObject, IAvatarCacheListener, IPointerTarget
{
    private const float GrowInSec = 0.5f;
    /// <summary>
    /// Roundness is a fraction of the side, so 0.5 makes a full circle.
    /// </summary>
    private const float SmallRoundness = 0.5f;
    private const float LargeRoundness = 0.025f;

    private IDetailAvatar? theHandler;
    private Avatar? theOriginalAvatar;
    private Texture? theTexture;
    private State theState;
    private float theGrowth;

    public DetailAvatar() => (Floating, Active) = (true, false);

    public enum State
    {
        Hidden,
        FadeIn,
        Show,
        FadeOut,
    }

    public void Initialize(Avatar avatar, IDetailAvatar handler)
    {
        (theOriginalAvatar, theHandler) = (avatar, handler);
        AvatarCache.Shared?.Subscribe(avatar.Player, Avatar.Size.Large, this);
    }

    public void Show()
    {
        if (theState != State.Hidden || theOriginalAvatar is not { } avatar)
            return;
        theHandler?.OnDetailAvatarShowStart();
        (theState, Active) = (State.FadeIn, true);
        // This picture now stands in for the avatar, which comes back only when the shrinking has
        // ended; otherwise both would be seen.
        avatar.SetVisible(false);
        GrowTo(1).Then(() => theState = State.Show);
        UpdateSprite(AvatarCache.Shared?.Get(avatar.Player, Avatar.Size.Large));
    }

    public void Hide()
    {
        if (theState != State.Show)
            return;
        theHandler?.OnDetailAvatarHideStart();
        theState = State.FadeOut;
        GrowTo(0).Then(() =>
        {
            (theState, Active) = (State.Hidden, false);
            theOriginalAvatar?.SetVisible(true);
            theHandler?.OnDetailAvatarHideFinished();
        });
    }

    /// <summary>
    /// Without a large texture the avatar's own is drawn, so the picture can grow before the large
    /// one arrives.
    /// </summary>
    public void UpdateSprite(Texture? texture) => SetLook(ref theTexture, texture ?? theOriginalAvatar?.Texture);

    public void OnAvatarCacheUpdate(Texture? texture) => UpdateSprite(texture);

    /// <summary>
    /// A release during FadeIn or FadeOut does nothing, because Hide acts only in the Show state.
    /// </summary>
    void IPointerTarget.OnRelease(Vector2 point, bool isInside) => Hide();

    protected override void OnDestroy() => AvatarCache.Shared?.Unsubscribe(theOriginalAvatar?.Player, Avatar.Size.Large, this);

    protected override void Draw(Painter painter)
    {
        if (theTexture is not { IsDisposed: false } texture || theOriginalAvatar is not { Bounds: var small } avatar)
            return;
        // With an avatar 300 wide, a Size.X of 1000 and a growth of 0.5, the side is 650 and the
        // corner radius 0.2625 of that, about 171.
        var side = float.Lerp(small.Width, Size.X, theGrowth);
        var centre = Vector2.Lerp(ToLocal(avatar.ToWorld(new Vector2(small.MidX, small.MidY))), Size / 2, theGrowth);
        var square = SKRect.Create(centre.X - side / 2, centre.Y - side / 2, side, side);
        painter.DrawRounded(texture, square, side * float.Lerp(SmallRoundness, LargeRoundness, theGrowth));
    }

    private Tween GrowTo(float growth) =>
        this.Tween().Value(theGrowth, growth, GrowInSec, value => SetLook(ref theGrowth, value));
}

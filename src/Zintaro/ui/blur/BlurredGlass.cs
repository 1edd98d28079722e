using Tavrin.Renderer;

namespace Tavrin;

/// <summary>A pane over the whole window that shows what lies behind it blurred, tinted and a little enlarged.</summary>
public sealed class BlurredGlass : Pane
{
    // The blur's targets are at most this fine, so more of the scene would be drawn in vain.
    private const float SceneResolution = 0.5f;

    private static readonly SKSamplingOptions theSampling = new(SKFilterMode.Linear);
    private static readonly SKPaint thePlain = new() { BlendMode = SKBlendMode.Src };

    private SKSurface? theScene;
    private SKSizeI theSceneSize;
    private long theSceneFor;
    private int theSceneDrawings;
    private BlurredPicture? theBlurred;
    private (int Scene, float Value, SKSizeI Size) theBlurredFor;

    public SKColor Color { get; init; } = Theme.GlassTint;

    public float Offset { get; init; } = 0.5f;

    public float Zoom { get; init; } = 0.1f;

    public float LastValue { get; private set => SetLook(ref field, value); }

    protected override bool IsCovering => LastValue > 0 && Cameras.Shared.Overlay is { Enabled: true, Blur: not null };

    public void SetValue(float value) => LastValue = value;

    protected override void Draw(Painter painter)
    {
        if (!IsCovering || Cameras.Shared.Overlay.Blur is not { } blur)
            return;

        BlurMaterial material = blur.BlurSettings.BlurMaterial;
        (material.Progress, material.Offset) = (LastValue, Offset * LastValue);
        material.Tint = SKColors.White.Mix(Color, LastValue);

        // What lies behind is drawn no finer than the blur's targets. While it stands still its picture holds, unless the
        // blur, fading out, wants a finer one: then it is drawn at the finest, which holds for the rest of the fade.
        var (behind, size) = (BehindChangedAt, painter.Canvas.DeviceClipBounds.Size);
        var finest = Scaled(size, SceneResolution);
        var least = Scaled(size, Share((float)blur.TargetSize(size).Width / size.Width));
        var scene = theScene is null || theSceneFor != behind ? DrawScene(painter, least, finest, behind)
            : theSceneSize.Width < least.Width ? DrawScene(painter, finest, finest, behind)
            : theScene;

        // The blur, tinted by the glass's strength, holds as long as the picture and that strength do.
        if (theBlurred is not { } blurred || theBlurredFor != (theSceneDrawings, LastValue, size))
        {
            theBlurred?.Dispose();
            blurred = blur.Render(scene, size, theSceneSize);
            (theBlurred, theBlurredFor) = (blurred, (theSceneDrawings, LastValue, size));

            // Handed to the GPU now, the scene and the passes are drawn while the rest of the frame is still being recorded.
            (painter.Surface.Context as GRContext)?.Flush();
        }

        var growth = Size * Zoom * LastValue / 2;
        Show(painter.Canvas, blurred, SKRect.Inflate(Bounds, growth.X, growth.Y));
    }

    /// <summary>
    /// Blurs and shows a picture as large as the finest scene that the glass draws, on a surface like the window's, so that the
    /// first popup finds the GPU's programs compiled and the blur's targets made, and does not stumble as it fades in.
    /// </summary>
    public static void Prepare(SKSurface like, KawaseBlur blur)
    {
        var window = World.Size * World.PixelsPerUnit;
        var size = new SKSizeI((int)MathF.Round(window.X), (int)MathF.Round(window.Y));
        var finest = Scaled(size, SceneResolution);
        using var scene = like.CreateSimilar(finest.Width, finest.Height);
        using var blurred = blur.Render(scene, size);
        Show(scene.Canvas, blurred, SKRect.Create(1, 1));
        scene.Flush();
    }

    // What the glass and its blur draw on is kept for the next popup: made anew, it costs the first frame of a fade more than
    // the blur itself. It is made anew only for a window of another size.
    protected override void OnDisable()
    {
        base.OnDisable();
        theBlurred?.Dispose();
        (theScene, theBlurred) = (null, null);
    }

    // A few resolutions serve, each a fifth below the last, so that the text behind is rasterised at a few sizes, not one for
    // every frame of a fade. The blur's first targets are then at most a quarter coarser than the picture.
    private static float Share(float wanted)
    {
        var share = SceneResolution;
        while (share * 0.8f >= wanted)
            share *= 0.8f;
        return share;
    }

    // At least a pixel each way: a window one pixel across rounds to none, and a blur of nothing has no scale.
    private static SKSizeI Scaled(SKSizeI size, float share) => new(
        Math.Max(1, (int)MathF.Round(size.Width * share)), Math.Max(1, (int)MathF.Round(size.Height * share)));

    private SKSurface DrawScene(Painter painter, SKSizeI pixels, SKSizeI finest, long behind)
    {
        (theScene, theSceneSize, theSceneFor) = (DrawBehind(painter, pixels, room: finest), pixels, behind);
        theSceneDrawings++;
        return theScene;
    }

    // Without a filter or a shader, the picture is drawn the cheapest way that a GPU has of showing an image.
    private static void Show(SKCanvas canvas, BlurredPicture picture, SKRect where) =>
        canvas.DrawImage(picture.Image, picture.Area, where, theSampling, thePlain);
}

namespace Tavrin.Renderer;

/// <summary>Blurs a picture by copying it back and forth between two targets, which shrink as the blur grows.</summary>
public sealed class BlurRenderPass(string profilerTag, KawaseBlurSettings settings) : IDisposable
{
    private const float CoarserLater = 1.4f;

    private SKSurface? theRt1;
    private SKSurface? theRt2;

    public string ProfilerTag => profilerTag;

    /// <summary>The size of the early passes' targets for a camera this size, before they are held to the picture's.</summary>
    public SKSizeI Configure(int width, int height) => Scaled(width, height, Scale);

    private float Scale => 1 + (settings.DownSample - 1) * settings.BlurMaterial.Progress;

    private static SKSizeI Scaled(int width, int height, float scale) =>
        new(Math.Max(1, (int)(width / scale)), Math.Max(1, (int)(height / scale)));

    /// <summary>Blurs the top-left corner of this size of the source, or all of it.</summary>
    public BlurredPicture Execute(SKSurface source, SKSizeI cameraSize, SKSizeI? corner = null)
    {
        var picture = source.Snapshot();
        var pictureSize = corner ?? new SKSizeI(picture.Width, picture.Height);

        var (rt1, rt2) = Targets(source, Fit(cameraSize, new SKSizeI(picture.Width, picture.Height)));

        // Once the first half of the passes has smoothed the picture, the rest show the same on targets a little coarser, which
        // is where a faint blur spends most. Their samples keep their reach across the window. Coarser still, a faint blur
        // would show its grain.
        var fine = Scale;
        var coarse = Math.Min(settings.DownSample, CoarserLater * fine);
        for (var pass = 0; pass < settings.BlurPasses; pass++)
        {
            var target = pass % 2 == 0 ? rt1 : rt2;
            var scale = pass < settings.BlurPasses / 2 ? fine : coarse;
            var size = Scaled(cameraSize.Width, cameraSize.Height, scale);

            // Targets finer than the picture would add pixels and no detail.
            size = new SKSizeI(Math.Min(size.Width, pictureSize.Width), Math.Min(size.Height, pictureSize.Height));

            // Each pass reaches further than the last; at one reach they would leave a lattice.
            var reach = (pass + 0.5f) / settings.BlurPasses * fine / scale;
            var tint = pass == settings.BlurPasses - 1 ? settings.BlurMaterial.Tint : SKColors.White;
            settings.BlurMaterial.Blit(picture, pictureSize, target, size, reach, tint);
            picture.Dispose();
            (picture, pictureSize) = (target.Snapshot(), size);
        }

        return new BlurredPicture(picture, pictureSize);
    }

    /// <summary>Lets go of the targets while their GPU is still there; a later blur makes them anew.</summary>
    public void Dispose() => Release();

    // The targets are kept from one blur to the next, and made anew only for a picture of another size or GPU.
    private void Release()
    {
        theRt1?.Dispose();
        theRt2?.Dispose();
        (theRt1, theRt2) = (null, null);
    }

    /// <summary>
    /// The largest that the targets get, for the faintest blur of all that the source's surface can hold, and the row and
    /// column beyond that each pass fills.
    /// </summary>
    private static SKSizeI Fit(SKSizeI cameraSize, SKSizeI sourceSize) => new(
        Math.Min(Math.Max(1, cameraSize.Width), sourceSize.Width) + 1,
        Math.Min(Math.Max(1, cameraSize.Height), sourceSize.Height) + 1);

    // A fade changes the targets' size in every frame, so they are made for the faintest blur and each blur uses a corner.
    private (SKSurface, SKSurface) Targets(SKSurface source, SKSizeI size)
    {
        if (theRt1 is null || theRt2 is null || theRt1.Canvas.DeviceClipBounds.Size != size
            || theRt1.Context?.Handle != source.Context?.Handle)
        {
            Release();
            (theRt1, theRt2) = (source.CreateSimilar(size.Width, size.Height), source.CreateSimilar(size.Width, size.Height));
        }

        return (theRt1, theRt2);
    }
}

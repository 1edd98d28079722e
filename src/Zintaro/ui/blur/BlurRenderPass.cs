namespace Tavrin.Renderer;

/// <summary>Blurs a picture by copying it back and forth between two targets, which shrink as the blur grows.</summary>
public sealed class BlurRenderPass(string profilerTag, KawaseBlurSettings settings)
{
    public string ProfilerTag => profilerTag;

    /// <summary>The size of the targets for a camera of this size.</summary>
    public SKSizeI Configure(int width, int height)
    {
        var scale = 1 + (settings.DownSample - 1) * settings.BlurMaterial.Progress;
        return new SKSizeI(Math.Max(1, (int)(width / scale)), Math.Max(1, (int)(height / scale)));
    }

    public SKImage Execute(SKSurface source, SKSizeI cameraSize)
    {
        var picture = source.Snapshot();
        var size = Configure(cameraSize.Width, cameraSize.Height);
        using var rt1 = source.CreateSimilar(size.Width, size.Height);
        using var rt2 = source.CreateSimilar(size.Width, size.Height);
        for (var pass = 0; pass < settings.BlurPasses; pass++)
        {
            var target = pass % 2 == 0 ? rt1 : rt2;

            // Each pass reaches further than the last; at one reach they would leave a lattice.
            settings.BlurMaterial.Blit(picture, target, size, reach: (pass + 0.5f) / settings.BlurPasses);
            picture.Dispose();
            picture = target.Snapshot();
        }

        return picture;
    }
}

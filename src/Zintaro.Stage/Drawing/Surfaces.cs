namespace Zintaro.Stage;

/// <summary>Surfaces for drawing out of sight.</summary>
public static class Surfaces
{
    /// <summary>A surface on the same graphics card as this one, if it is on one.</summary>
    public static SKSurface CreateSimilar(this SKSurface surface, int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        return surface.Context is { } gpu ? SKSurface.Create(gpu, budgeted: true, info) : SKSurface.Create(info);
    }
}

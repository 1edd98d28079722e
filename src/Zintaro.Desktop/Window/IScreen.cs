namespace Zintaro.Desktop;

/// <summary>A way to get Skia's drawing into the window.</summary>
internal interface IScreen : IDisposable
{
    /// <summary>The surface for the next frame; null while the window has none.</summary>
    SKSurface? Begin(SKSizeI size);

    /// <summary>Returns when the frame is with the display.</summary>
    void Present();
}

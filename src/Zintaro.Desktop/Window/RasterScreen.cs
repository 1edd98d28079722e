/*
 * Skia draws into a surface in memory, which Begin keeps until the size changes and Present copies
 * into the window's own surface.
 */
namespace Zintaro.Desktop;

/// <summary>Draws on the processor, for machines without OpenGL.</summary>
internal sealed unsafe class RasterScreen(SDL_Window* window) : IScreen
{
    private SKSurface? theSurface;
    private SKSizeI theSize;

    public SKSurface? Begin(SKSizeI size)
    {
        if (size == theSize)
            return theSurface;
        theSize = size;
        theSurface?.Dispose();
        return theSurface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
    }

    public void Present()
    {
        using var frame = theSurface?.PeekPixels();
        var target = SDL_GetWindowSurface(window);
        if (frame is null || target is null)
            return;
        // The window's surface can differ in size from the frame, so only the area that both have
        // is copied. On little-endian machines XRGB8888 has the byte order of Bgra8888, with the
        // alpha ignored.
        SDL_ConvertPixels(
            Math.Min(frame.Width, target->w), Math.Min(frame.Height, target->h),
            SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, frame.GetPixels(), frame.RowBytes,
            target->format, target->pixels, target->pitch);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose() => theSurface?.Dispose();
}

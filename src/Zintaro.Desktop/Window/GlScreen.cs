namespace Zintaro.Desktop;

/// <summary>Draws through OpenGL.</summary>
internal sealed unsafe class GlScreen : IScreen
{
    private const int StencilBits = 8;

    // Room for the glyphs, sprites and blur targets of a frame. More only keeps the targets of past fades, one for each size.
    private const long GpuCacheInBytesPerPixel = 32;
    private const long SmallestGpuCacheInBytes = 16 << 20;

    private readonly SDL_Window* theWindow;
    private readonly SDL_GLContextState* theGl;
    private readonly GRContext theSkia;
    private readonly delegate* unmanaged<void> theFinish = (delegate* unmanaged<void>)SDL_GL_GetProcAddress("glFinish");
    private SKSurface? theSurface;
    private SKSizeI theSize;

    private GlScreen(SDL_Window* window, SDL_GLContextState* gl, GRContext skia)
    {
        theWindow = window;
        theGl = gl;
        theSkia = skia;

        // Where the driver can, a late frame is shown at once and does not wait for the next refresh.
        if (!SDL_GL_SetSwapInterval(-1))
            SDL_GL_SetSwapInterval(1);
    }

    /// <summary>Must precede the window's creation.</summary>
    public static void ChooseFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    public static GlScreen? TryCreate(SDL_Window* window)
    {
        var gl = SDL_GL_CreateContext(window);
        if (gl is null)
            return null;
        using var functions = GRGlInterface.Create(FindFunction);
        if (functions is not null && GRContext.CreateGl(functions) is { } skia)
            return new GlScreen(window, gl, skia);
        SDL_GL_DestroyContext(gl);
        return null;
    }

    public SKSurface? Begin(SKSizeI size)
    {
        if (size == theSize)
            return theSurface;
        theSize = size;
        theSkia.SetResourceCacheLimit(Math.Max(SmallestGpuCacheInBytes, GpuCacheInBytesPerPixel * size.Width * size.Height));
        theSurface?.Dispose();
        var framebuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
        using var target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, framebuffer);
        return theSurface = SKSurface.Create(theSkia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }

    public void Present()
    {
        theSkia.Flush();
        SDL_GL_SwapWindow(theWindow);

        // Keeps the driver from queueing frames, each of which would show the pointer a refresh later.
        theFinish();
    }

    public void Dispose()
    {
        theSurface?.Dispose();
        theSkia.AbandonContext(releaseResources: true);
        theSkia.Dispose();
        SDL_GL_DestroyContext(theGl);
    }

    // GLX answers for any name at all, and Skia would call the EGL functions it believes it has found.
    private static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);
}

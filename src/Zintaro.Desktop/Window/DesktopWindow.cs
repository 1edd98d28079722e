namespace Zintaro.Desktop;

/// <summary>The native window: opening it, its size and its picture.</summary>
internal sealed unsafe partial class DesktopWindow : IDisposable
{
    private const float ShareOfDisplayHeight = 0.85f;
    // Where the window is short for its width, the world shrinks with its height. At this height its smallest text is
    // still 10.5 points high, and the world is never narrower than that either.
    private const int LeastHeightInPoints = 630;
    private const int IconSizeInPixels = 256;
    private const SDL_WindowFlags Style =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    private readonly IScreen theScreen;
    private Task<SKImage>? theIcon;
    private SKSizeI theSizeInPixels;

    public DesktopWindow(string title, SKSizeI? size)
    {
        StartVideo();

        // Besides making the icon, this gets the SVG reader compiled while the graphics driver loads.
        theIcon = Task.Run(() => Tavrin.Icons.App.Rasterize(IconSizeInPixels));

        var (width, height) = size is { } given ? (given.Width, given.Height) : FitDisplay();
        GlScreen.ChooseFormat();
        Handle = SDL_CreateWindow(title, width, height, Style | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (Handle is not null && GlScreen.TryCreate(Handle) is { } gl)
        {
            theScreen = gl;
        }
        else
        {
            Log.Warning($"[Window] No OpenGL, drawing on the processor: {SDL_GetError()}");
            SDL_DestroyWindow(Handle);
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
            Handle = SDL_CreateWindow(title, width, height, Style);
            if (Handle is null)
                throw new StartupException($"The window could not be opened: {SDL_GetError()}");
            theScreen = new RasterScreen(Handle);
        }

        SDL_SetWindowMinimumSize(Handle, WidthFor(LeastHeightInPoints), LeastHeightInPoints);
        SDL_SetWindowPosition(Handle, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
        SDL_ShowWindow(Handle);
    }

    public SDL_Window* Handle { get; }

    public bool IsVisible =>
        !Has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED | SDL_WindowFlags.SDL_WINDOW_HIDDEN);

    /// <summary>Turns the system's window coordinates into the world's.</summary>
    public float UnitsPerPoint => SDL_GetWindowPixelDensity(Handle) / World.PixelsPerUnit;

    /// <summary>Brings the world's size and the icon up to date.</summary>
    public void Update()
    {
        int width, height;
        if (SDL_GetWindowSizeInPixels(Handle, &width, &height) && new SKSizeI(width, height) != theSizeInPixels)
        {
            theSizeInPixels = new SKSizeI(width, height);
            World.Resize(width, height);
        }

        if (theIcon is { IsCompletedSuccessfully: true, Result: var icon })
        {
            theIcon = null;
            SetIcon(icon);
        }
    }

    public void Draw()
    {
        if (theScreen.Begin(theSizeInPixels) is not { } surface)
            return;
        World.Draw(surface);
        theScreen.Present();
    }

    public void Hide() => SDL_HideWindow(Handle);

    public void Dispose()
    {
        theScreen.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static void StartVideo()
    {
        SDL_SetAppMetadata("Zintaro", (string?)null, "nl.tavrin.zintaro");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_PEN_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");

        // Wayland's library complains on the console when it is tried outside a Wayland session.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");

        // Without a display SDL falls back on drivers that show nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new StartupException("There is no display to open a window on.");
    }

    private static (int Width, int Height) FitDisplay()
    {
        SDL_Rect whole, usable;
        var display = SDL_GetPrimaryDisplay();
        var height = SDL_GetDisplayBounds(display, &whole) && SDL_GetDisplayUsableBounds(display, &usable)
            ? Math.Max(LeastHeightInPoints, Math.Min((int)(whole.h * ShareOfDisplayHeight), usable.h))
            : LeastHeightInPoints;
        return (WidthFor(height), height);
    }

    private static int WidthFor(int height) => (int)MathF.Ceiling(height * World.DesignSize.X / World.DesignSize.Y);

    private bool Has(SDL_WindowFlags any) => (SDL_GetWindowFlags(Handle) & any) != 0;

    private void SetIcon(SKImage icon)
    {
        using var pixels = new SKBitmap(icon.Width, icon.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        icon.ReadPixels(pixels.Info, pixels.GetPixels());
        icon.Dispose();
        var surface = SDL_CreateSurfaceFrom(
            pixels.Width, pixels.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, pixels.GetPixels(), pixels.RowBytes);
        SDL_SetWindowIcon(Handle, surface);
        SDL_DestroySurface(surface);
    }
}

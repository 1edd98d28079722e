/*
 * Wraps SDL's camera calls: TryOpen opens the first camera found, NextFrame is polled for
 * pictures, and Dispose closes the device.
 */
namespace Zintaro.Desktop;

/// <summary>An open camera.</summary>
internal sealed unsafe class CameraFeed : IDisposable
{
    private readonly SDL_Camera* theCamera;

    private CameraFeed(SDL_Camera* camera) => theCamera = camera;

    /// <summary>
    /// Looks for a camera without opening it, though it may start SDL's camera subsystem.
    /// </summary>
    public static bool IsAvailable => FindCamera() is not null;

    public bool IsRefused =>
        SDL_GetCameraPermissionState(theCamera) == SDL_CameraPermissionState.SDL_CAMERA_PERMISSION_STATE_DENIED;

    public static CameraFeed? TryOpen()
    {
        var camera = FindCamera() is { } id ? SDL_OpenCamera(id, null) : null;
        return camera is null ? null : new CameraFeed(camera);
    }

    /// <summary>The frame that has come in since the last call, if any. The caller owns it.</summary>
    public Texture? NextFrame()
    {
        // SDL gives null when no new frame is ready, which is normal between two frames.
        var raw = SDL_AcquireCameraFrame(theCamera, null);
        if (raw is null)
            return null;
        // The conversion makes a copy, so the raw frame can go back to SDL at once, even if
        // converting failed.
        var frame = SDL_ConvertSurface(raw, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        SDL_ReleaseCameraFrame(theCamera, raw);
        if (frame is null)
            return null;
        // An SKColor is one 32-bit ARGB value, the same layout as ARGB8888, so the pixels can be
        // read as w * h colours.
        var texture = new Texture(frame->w, frame->h, new ReadOnlySpan<SKColor>((void*)frame->pixels, frame->w * frame->h));
        SDL_DestroySurface(frame);
        return texture;
    }

    public void Dispose() => SDL_CloseCamera(theCamera);

    private static SDL_CameraID? FindCamera()
    {
        if (SDL_WasInit(SDL_InitFlags.SDL_INIT_CAMERA) == 0 && !SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_CAMERA))
            return null;
        using var cameras = SDL_GetCameras();
        return cameras is { Count: > 0 } ? cameras[0] : null;
    }
}

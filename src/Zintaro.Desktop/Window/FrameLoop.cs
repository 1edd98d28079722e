/*
 * Run alternates between handling events and running a frame until the quitting flag is set. The
 * wait lasts until one period after the last frame's start, and the period grows once nothing has
 * happened for a while. Wake cuts the wait short by pushing a user event into SDL's queue. During
 * a live resize an SDL callback runs the frames instead, and theIsInFrame keeps one frame from
 * starting inside another.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static SDL.SDL_EventType;

namespace Zintaro.Desktop;

/// <summary>Steps the world at the display's pace while something happens and slowly otherwise, and draws what changed.</summary>
public sealed unsafe class FrameLoop
{
    private static readonly TimeSpan theCalmAfter = TimeSpan.FromMilliseconds(250);
    private static readonly TimeSpan theCalmPeriod = TimeSpan.FromMilliseconds(50);
    private static readonly TimeSpan theHiddenPeriod = TimeSpan.FromMilliseconds(200);

    private readonly DesktopWindow theWindow;
    private readonly InputTranslator theInput;
    private readonly Stopwatch theWatch = Stopwatch.StartNew();
    private TimeSpan theFrameStart;
    private TimeSpan theLastActivity;
    private bool theIsExposed = true;
    private bool theIsInFrame;
    private volatile bool theIsQuitting;
    /// <summary>
    /// Is 1 while a wake event is in the queue, so that a burst of posts pushes only one.
    /// </summary>
    private int theWakeIsPending;

    internal FrameLoop(DesktopWindow window, InputTranslator input) => (theWindow, theInput) = (window, input);

    /// <summary>A frame has reached the display; the argument is all the time that it took.</summary>
    public event Action<TimeSpan>? FrameShown;

    private bool IsCalm => theWatch.Elapsed - theLastActivity > theCalmAfter;

    /// <summary>
    /// Posted work asks for the full rate even when the window is hidden. At 60 frames a second the
    /// period is about 17 ms, against 50 ms when calm and 200 ms when hidden.
    /// </summary>
    private TimeSpan Period =>
        World.MainThread.HasWork || (theWindow.IsVisible && !IsCalm) ? TimeSpan.FromSeconds(1 / World.TargetFrameRate)
        : theWindow.IsVisible ? theCalmPeriod
        : theHiddenPeriod;

    /// <summary>Ends the loop. Any thread may call this.</summary>
    public void Quit()
    {
        theIsQuitting = true;
        Wake();
    }

    internal void Run()
    {
        // The native callback finds its way back to this object through the handle, so the watch
        // has to be removed before the handle is freed at the end of the method.
        using var self = new GCHandle<FrameLoop>(this);
        SDL_AddEventWatch(&WatchResizing, GCHandle<FrameLoop>.ToIntPtr(self));
        World.MainThread.Posted += Wake;
        while (!theIsQuitting)
        {
            HandleEventsUntilDue();
            RunFrame();
        }

        World.MainThread.Posted -= Wake;
        SDL_RemoveEventWatch(&WatchResizing, GCHandle<FrameLoop>.ToIntPtr(self));
    }

    internal void RunFrame()
    {
        theIsInFrame = true;
        theFrameStart = theWatch.Elapsed;
        theWindow.Update();
        World.Step();
        if (World.NeedsDraw || Tween.AnyRunning)
            theLastActivity = theFrameStart;
        // While the window can't be seen theIsExposed stays set, so the first visible frame is
        // drawn even if the world didn't change.
        if ((World.NeedsDraw || theIsExposed) && theWindow.IsVisible)
        {
            theIsExposed = false;
            theWindow.Draw();
            FrameShown?.Invoke(theWatch.Elapsed - theFrameStart);
        }

        theIsInFrame = false;
    }

    // Windows and macOS keep the thread to themselves while the window's edge is dragged, and only call back.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool WatchResizing(nint self, SDL_Event* e)
    {
        if (e->Type == SDL_EVENT_WINDOW_EXPOSED && e->window.data1 == 1
            && GCHandle<FrameLoop>.FromIntPtr(self).Target is { theIsInFrame: false } loop)
        {
            Log.Guard(loop.RunFrame);
        }

        return true;
    }

    // Waiting comes before the frame, so that the frame shows the very latest input.
    private void HandleEventsUntilDue()
    {
        SDL_Event e;
        // Worked out anew after each event, since an event can shorten the period: input that ends
        // the calm brings 50 ms down to one frame. The cast drops fractions, so less than 1 ms
        // left counts as due.
        while (!theIsQuitting && (int)(theFrameStart + Period - theWatch.Elapsed).TotalMilliseconds is > 0 and var waitInMs)
        {
            if (SDL_WaitEventTimeout(&e, waitInMs))
                Handle(e);
        }

        // Runs even when the frame was already due, so that input is still handled when frames
        // take longer than their period.
        while (SDL_PollEvent(&e))
            Handle(e);
    }

    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_USER:
                // Reset before the frame does the posted work, so that a later post pushes a new
                // event and isn't missed. The return skips the last line, as a wake alone doesn't
                // end the calm.
                Volatile.Write(ref theWakeIsPending, 0);
                return;
            case SDL_EVENT_QUIT:
                theIsQuitting = true;
                break;
            case SDL_EVENT_WINDOW_MINIMIZED:
                World.SetPaused(true);
                break;
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                World.SetPaused(false);
                break;
            case SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                theIsExposed = true;
                break;
            case SDL_EVENT_WINDOW_DISPLAY_CHANGED:
                World.TargetFrameRate = theWindow.RefreshRate;
                break;
            default:
                // Uses up the time slept, which an animation that this input starts would otherwise skip.
                if (IsCalm)
                    World.Step();
                theInput.Translate(e);
                break;
        }

        theLastActivity = theWatch.Elapsed;
    }

    private void Wake()
    {
        if (Interlocked.Exchange(ref theWakeIsPending, 1) == 1)
            return;
        var wake = new SDL_Event { type = (uint)SDL_EVENT_USER };
        SDL_PushEvent(&wake);
    }
}

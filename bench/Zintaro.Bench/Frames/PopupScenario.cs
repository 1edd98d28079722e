using Tavrin;
using Zintaro.Stage;

namespace Zintaro.Bench;

/// <summary>Accepts the terms, then opens and closes popups over the moving backdrop of the welcome scene.</summary>
internal static class PopupScenario
{
    private const int PopupCount = 12;

    private static readonly TimeSpan theWarmUp = TimeSpan.FromMilliseconds(100);

    public static async Task Play(FrameProbe probe)
    {
        await FrameProbe.Tap("button_accept");
        await FrameProbe.Until(() => FrameProbe.Find<Splash>() is null && !Tween.AnyRunning);

        // The bench's own code is compiled before the timing starts, so that its first use is not taken for the game's.
        await probe.Record(() => Task.Delay(theWarmUp));
        await FrameProbe.Until(() => Gone(null));
        var frames = await probe.Record(async () =>
        {
            for (var i = 0; i < PopupCount; i++)
            {
                var popup = Overlay.ShowAlert("popup_terms_title".Localized(), "popup_terms_body".Localized());
                await FrameProbe.Tap("button_okay");
                await FrameProbe.Until(() => Gone(popup));
            }
        });
        Report.Figure("popup_p50_ms", frames.Order().ElementAt(frames.Count / 2));
        Report.Figure("popup_p99_ms", Report.P99(frames));
    }

    // Asked every few frames while the glass fades out, where a walk through the whole scene would weigh on the frames timed.
    private static bool Gone(Popup? popup) => popup?.IsDestroyed != false && UI.Current?.OverlayCanvas.Glass.IsLive != true;
}

using Tavrin;
using Zintaro.Stage;

namespace Zintaro.Bench;

/// <summary>Accepts the terms, then opens and closes popups over the moving backdrop of the welcome scene.</summary>
internal static class PopupScenario
{
    private const int PopupCount = 12;

    public static async Task Play(FrameProbe probe)
    {
        await FrameProbe.Tap("button_accept");
        await FrameProbe.Until(() => FrameProbe.Find<Splash>() is null && !Tween.AnyRunning);

        var frames = await probe.Record(async () =>
        {
            for (var i = 0; i < PopupCount; i++)
            {
                var popup = Overlay.ShowAlert("popup_terms_title".Localized(), "popup_terms_body".Localized());
                await FrameProbe.Tap("button_okay");
                await FrameProbe.Until(() => popup.IsDestroyed && FrameProbe.Find<BlurredGlass>() is null);
            }
        });
        Report.Figure("popup_p50_ms", frames.Order().ElementAt(frames.Count / 2));
        Report.Figure("popup_p99_ms", Report.P99(frames));
    }
}

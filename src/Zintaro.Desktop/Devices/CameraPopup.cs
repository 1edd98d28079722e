/*
 * Shows the live picture of a CameraFeed and hands the current frame to a callback when the
 * shutter is pressed. Update polls the feed and passes each new frame to the Viewfinder, which
 * draws it. The popup owns the feed and the frame on show, and disposes both in OnDestroy.
 */
using Tavrin;

namespace Zintaro.Desktop;

/// <summary>A viewfinder and a shutter button. It closes the camera when it goes.</summary>
internal sealed class CameraPopup : WindowPopup
{
    private readonly CameraFeed theFeed;
    private readonly Viewfinder theViewfinder =
        new() { Square = 720, Anchor = Anchor.Top, Radius = Box.Round, Color = Theme.Paper };

    public CameraPopup(string title, CameraFeed feed, Action<Texture> onShot)
    {
        theFeed = feed;
        Container.Add(new Column
        {
            Gap = Theme.Margin,
            Children =
            [
                new Heading { Text = title, Color = Theme.Ink, Margin = (56, 0) },
                theViewfinder,
                DefaultButton = new IconButton(ButtonLook.Gold, "button_shutter".Localized(), Icons.Camera, Shoot),
            ],
        });

        void Shoot()
        {
            // Before the first frame the button does nothing. The frame still belongs to the
            // popup, which disposes it when the next one arrives, so onShot must not keep it.
            if (theViewfinder.Frame is { } frame)
                onShot(frame);
        }
    }

    protected override void Update()
    {
        // Checked on each update, because the user may answer the system's permission question
        // after the camera was opened.
        if (IsShown && theFeed.IsRefused)
        {
            Hide();
            Overlay.ShowPictureSourceDenied();
        }
        else if (theFeed.NextFrame() is { } frame)
        {
            theViewfinder.Frame?.Dispose();
            theViewfinder.Frame = frame;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        theViewfinder.Frame?.Dispose();
        theFeed.Dispose();
    }

    private sealed class Viewfinder : Box
    {
        public Texture? Frame { get; set => SetLook(ref field, value); }

        protected override void Draw(Painter painter)
        {
            base.Draw(painter);
            if (Frame is null)
                return;

            // Mirrored, as people expect to see themselves.
            var scale = Size.X / Math.Min(Frame.Width, Frame.Height);
            // The shorter edge fills the view and the longer is cropped evenly. For a view of 720
            // by 720 and a frame of 1280 by 720, the scale is 1 and the shift (1000, 0): x = 0
            // lands at 1000, 1280 at -280, and the centre, 640, at 360.
            var fit = SKMatrix.CreateScaleTranslation(
                -scale, scale, (Size.X + Frame.Width * scale) / 2, (Size.Y - Frame.Height * scale) / 2);
            using var shader = Frame.Image.ToShader(
                SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear), fit);
            using var paint = new SKPaint { Shader = shader, IsAntialias = true, Color = SKColors.White.Faded(painter.Alpha) };
            painter.Canvas.DrawOval(Bounds, paint);
        }
    }
}

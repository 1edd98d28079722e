/*
 * Shows the camera in a popup and waits for a frame or for the popup to close, then writes the
 * frame as JPEG to the one given path and returns that path.
 */
using Tavrin;

namespace Zintaro.Desktop;

/// <summary>Takes a picture with the computer's camera. Having none counts as being denied it.</summary>
internal sealed class Webcam(string picturePath) : IPictureSource
{
    private const int JpegQuality = 92;

    public bool IsDenied => !CameraFeed.IsAvailable;

    public async Task<string?> Pick(string title)
    {
        if (CameraFeed.TryOpen() is not { } feed)
        {
            Overlay.ShowPictureSourceDenied();
            return null;
        }

        var shot = new TaskCompletionSource<byte[]?>(TaskCreationOptions.RunContinuationsAsynchronously);
        var popup = new CameraPopup(title, feed, frame => shot.TrySetResult(frame.EncodeJpeg(JpegQuality)));
        // After a shot this changes nothing, since the first result stands; otherwise it ends the
        // wait with null.
        popup.Closed += () => shot.TrySetResult(null);
        popup.Open(false);
        if (await shot.Task is not { } jpeg)
            return null;
        popup.Hide();
        await File.WriteAllBytesAsync(picturePath, jpeg);
        return picturePath;
    }
}

namespace Zintaro.Desktop;

/// <summary>Takes a picture with the computer's camera. Having none counts as being denied it.</summary>
internal sealed class Webcam(string picturePath) : IPictureSource
{
    public bool IsDenied => !CameraFeed.IsAvailable;

    public async Task<string?> Pick(string title)
    {
        using var feed = CameraFeed.TryOpen();
        await Task.Delay(1000);
        using var frame = feed?.NextFrame();
        if (frame is null)
            return null;
        await File.WriteAllBytesAsync(picturePath, frame.EncodeJpeg(90));
        return picturePath;
    }
}

namespace Zintaro.Stage;

/// <summary>A place that the player can fetch a picture from.</summary>
public interface IPictureSource
{
    bool IsDenied { get; }

    /// <summary>The path of the picture's file, or null when the player gave up.</summary>
    Task<string?> Pick(string title);
}

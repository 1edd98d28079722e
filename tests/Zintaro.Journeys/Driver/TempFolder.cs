namespace Zintaro.Journeys;

/// <summary>A folder that lasts for one test.</summary>
public sealed class TempFolder : IDisposable
{
    public string Root { get; } = Directory.CreateTempSubdirectory("zintaro-").FullName;

    public string Combine(params ReadOnlySpan<string> parts) => Path.Combine([Root, .. parts]);

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
            // A late write of a stopped game is no reason to fail a test.
        }
    }
}

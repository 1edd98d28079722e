/*
 * Saves test output below an artifacts folder beside Zintaro.slnx, which is searched for upwards
 * from the running binaries.
 */
namespace Zintaro.Journeys;

/// <summary>Where journeys leave their pictures.</summary>
internal static class Artifacts
{
    private static readonly string theFolder = Path.Combine(FindRepository(AppContext.BaseDirectory), "artifacts");
    private static readonly Lock theLock = new();

    public static string Save(byte[] content, params ReadOnlySpan<string> parts)
    {
        var file = new FileInfo(Path.Combine([theFolder, .. parts]));
        file.Directory?.Create();
        lock (theLock)
            File.WriteAllBytes(file.FullName, content);
        return file.FullName;
    }

    /// <summary>
    /// Without a solution file on the way up, the search ends at the root, whose parent is null,
    /// and returns that.
    /// </summary>
    private static string FindRepository(string folder) =>
        File.Exists(Path.Combine(folder, "Zintaro.slnx")) || Path.GetDirectoryName(folder) is not { } parent
            ? folder
            : FindRepository(parent);
}

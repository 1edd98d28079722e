/*
 * Reads the C# sources of two projects from the repository that the tests were built in. It climbs
 * from the output folder to the one with the solution file, and throws if it reaches the root.
 */
namespace Zintaro.Tests;

/// <summary>The game's own code, for tests of the names that it gives as text.</summary>
public static class Sources
{
    public static IEnumerable<string> Read(params string[] exceptFiles)
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder.GetFiles("Zintaro.slnx") is [])
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The tests run outside the repository.");
        // Files are read as the caller enumerates them. Exceptions go by file name alone, so they
        // apply in any folder.
        return ((string[])["Zintaro", "Zintaro.Desktop"])
            .Select(project => Path.Combine(folder.FullName, "src", project))
            .SelectMany(project => Directory.GetFiles(project, "*.cs", SearchOption.AllDirectories))
            .Where(path => !exceptFiles.Contains(Path.GetFileName(path)))
            .Select(File.ReadAllText);
    }
}

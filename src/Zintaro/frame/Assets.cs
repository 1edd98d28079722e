using System.Text;

namespace Tavrin;

/// <summary>The files built into the game, by their path in the project, such as "WordList/en.txt".</summary>
public static class Assets
{
    public static Stream? Open(string path) => typeof(Assets).Assembly.GetManifestResourceStream(path);

    /// <summary>A file that the game can't do without.</summary>
    public static Stream Require(string path) => Open(path) ?? throw new FileNotFoundException("No such asset.", path);

    public static string? ReadText(string path)
    {
        using var stream = Open(path);
        return stream is null ? null : new StreamReader(stream, Encoding.UTF8).ReadToEnd();
    }
}

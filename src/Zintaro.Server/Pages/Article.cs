/*
 * Turns one text file per language into HTML articles. A file is read when its language is first
 * asked for and then kept, so an edit shows only after a restart.
 */
using System.Collections.Concurrent;

namespace Zintaro.Server;

/// <summary>A page of text. In a language's file "# route: Title" begins one; each line is a heading or paragraph.</summary>
internal sealed record Article(string Route, string Title, string Html)
{
    private static readonly ConcurrentDictionary<string, Article[]> theByLanguage = [];

    public static Article[] AllIn(Wording words) => theByLanguage.GetOrAdd(words.Key, Load);

    private static Article[] Load(string language)
    {
        using var file = new StreamReader(SiteFiles.Open($"{language}.md"));
        // The added newline lets a heading on the very first line match the separator too.
        return [.. $"\n{file.ReadToEnd()}".Split("\n# ", StringSplitOptions.RemoveEmptyEntries).Select(Parse)];
    }

    private static Article Parse(string text)
    {
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Split once only: "a: b: c" gives the route "a" and the title "b: c".
        var head = lines[0].Split(": ", 2);
        return new Article(head[0], head[1], string.Concat(lines[1..].Select(
            line => line is ['#', '#', ' ', .. var heading] ? $"<h2>{Page.Encode(heading)}</h2>" : Page.Paragraph(line))));
    }
}

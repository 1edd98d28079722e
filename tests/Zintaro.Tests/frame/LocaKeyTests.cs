using System.Text.RegularExpressions;

namespace Zintaro.Tests;

public sealed class LocaKeyTests
{
    /// <summary>Their names look like text keys, but are for the server.</summary>
    private static readonly string[] theFilesOfOtherNames = ["Analytics.cs", "RemoteConfig.cs"];

    [Fact]
    public void TheCodeNamesEveryKeyOfTheTablesAndNoOther()
    {
        var keys = LocaTable.Load("en").Texts.Keys.ToArray();
        var families = string.Join('|', keys.Select(key => key.Split('_')[0]).Distinct());
        var sounds = typeof(Assets).Assembly.GetManifestResourceNames().Select(Path.GetFileNameWithoutExtension);

        // A key that is put together, as in $"welcome_{page}_title", stands for all keys of that shape.
        var named = Sources.Read(theFilesOfOtherNames)
            .SelectMany(source => Regex.Matches(source, $@"""((?:{families})_[\w{{}}]+)[""|]"))
            .Select(literal => literal.Groups[1].Value)
            .Where(name => !sounds.Contains(name))
            .Distinct()
            .Select(name => new Regex($"^{Regex.Replace(name, @"\{\w+\}", @"\w+")}$"))
            .ToArray();

        Assert.Empty(named.Where(name => !keys.Any(name.IsMatch)).Select(name => $"{name} has no text")
            .Concat(keys.Where(key => !named.Any(name => name.IsMatch(key))).Select(key => $"{key} is unused")));
    }
}

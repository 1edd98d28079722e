using System.Diagnostics;
using System.Text.Json.Nodes;
using Zintaro.Desktop;

namespace Zintaro.Journeys;

public sealed class ProfileTests : IDisposable
{
    private readonly TempFolder theFolder = new();

    private string FilePath => theFolder.Combine("preferences.json");

    public void Dispose() => theFolder.Dispose();

    [Fact]
    public void WhatAProfileStoresBelongsToOneServerAndOnlyTheSharedStoreToAll()
    {
        const string Secret = "\"quoted\"\n😀";
        using (var ann = Open("ann", "https://one.example/"))
        using (var bob = Open("bob", "https://one.example/"))
        {
            ann.Preferences.Set("token", Secret);
            ann.SharedPreferences.Set("../accounts", "Ann's");
            Assert.Null(bob.Preferences.Get("token"));
            Assert.Equal("Ann's", bob.SharedPreferences.Get("../accounts"));
        }

        foreach (var other in new[] { "https://two.example/", "http://one.example/", "https://one.example:8443/" })
        {
            using var elsewhere = Open("ann", other);
            Assert.Null(elsewhere.Preferences.Get("token"));
        }

        using var again = Open("ann", "https://one.example/");
        Assert.Equal(Secret, again.Preferences.Get("token"));
    }

    // What a reader finds at some moment is what a kill at that moment would leave.
    [Fact]
    public void TheFileIsWholeAndPrivateAtEveryMomentAndKeepsUpUnasked()
    {
        using var preferences = new PreferencesFile(FilePath);
        preferences.Set("ballast", new string('x', 300_000));
        var versionsSeen = new HashSet<string?>();
        for (var waited = Stopwatch.StartNew(); versionsSeen.Count < 20;)
        {
            Assert.True(waited.Elapsed.TotalSeconds < 60, "The changes don't reach the file.");
            preferences.Set("turn", waited.Elapsed.ToString());
            if (!File.Exists(FilePath))
                continue;
            using var file = File.Open(FilePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            versionsSeen.Add((string?)JsonNode.Parse(file)?["turn"]);
        }

        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(FilePath));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"dv\": \"1")]
    [InlineData("[1]")]
    public void ADamagedFileIsSetAsideAndAHalfWrittenDraftIgnored(string content)
    {
        File.WriteAllText(FilePath, content);
        File.WriteAllText(FilePath + ".new", new string('{', 500));
        using (var preferences = new PreferencesFile(FilePath))
            preferences.Set("dv", "1");

        using var reopened = new PreferencesFile(FilePath);
        Assert.Equal("1", reopened.Get("dv"));
        Assert.Equal(content, File.ReadAllText(FilePath + ".damaged"));
    }

    private Desktop.Profile Open(string name, string server) => Desktop.Profile.Open(theFolder.Root, name, new Uri(server));
}

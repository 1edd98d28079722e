/*
 * Checks the way of a text from its language table to the label. LocaTable looks a key up and
 * fills its places, then LocaManager.HandleInserts turns icon names into sprites; Fill runs both
 * steps on a table of one entry. Other tests compare the tables with the English one, follow the
 * choice of language through LocalStorage, and provoke faults that must be logged without stopping
 * the rest.
 */
using System.Text.RegularExpressions;

namespace Zintaro.Tests;

public sealed class LocaTests : StageTest
{
    private readonly LocaManager theLoca = new();

    [Fact]
    public void AllSixTablesHaveTheSameKeysPlacesAndIcons()
    {
        // A shape is the key with its distinct places and icons in sorted order, so a translation
        // may reorder or repeat them. Naming the language in the blank mark keeps two blank texts
        // from passing as equal.
        static IEnumerable<string> Shapes(string language) => LocaTable.Load(language).Texts.Select(entry =>
            entry.Key + " "
            + string.Concat(Regex.Matches(entry.Value, @"\{\d+\}|\[icon\w*\]").Select(found => found.Value).Distinct().Order())
            + (string.IsNullOrWhiteSpace(entry.Value) ? $"is blank in {language}" : ""));

        // Except works one way only, so both directions are needed to find missing and surplus
        // entries.
        var differences = theLoca.SupportedLanguages.SelectMany(language =>
            Shapes("en").Except(Shapes(language.Key)).Select(shape => $"{language.Key} lacks {shape}")
                .Concat(Shapes(language.Key).Except(Shapes("en")).Select(shape => $"{language.Key} has {shape}")));

        Assert.Empty(differences);
        Assert.Empty(Logged(LogLevel.Error));
    }

    /// <summary>
    /// A stored language goes before the device's, and an unknown one falls back to English, not to
    /// the device's.
    /// </summary>
    [Theory]
    [InlineData("nl-BE", null, "nl")]
    [InlineData("sv-SE", null, "en")]
    [InlineData("", null, "en")]
    [InlineData("fr-FR", "de", "de")]
    [InlineData("fr-FR", "xx", "en")]
    public void TheFirstLanguageIsTheStoredOneOrTheDevicesAndAloneChoosesTheDictionary(string locale, string? stored, string key)
    {
        World.Start(new HeadlessDevice { Info = new DeviceInfo(locale, "", "", 0, 0) });
        if (stored is not null)
            LocalStorage.Save(stored, LocalStorage.Keys.ActiveLanguage);

        theLoca.Initialize();
        Assert.Equal(key, theLoca.ActiveLanguageKey);

        // Only "it" is supported, so the two later calls must change nothing. The dictionary stays
        // with the first language even though the active one has moved on.
        theLoca.SetLanguage("it");
        theLoca.SetLanguage("pt");
        theLoca.SetLanguage(SystemLanguage.Korean);
        Assert.Equal("Italiano", theLoca.ActiveLanguageName);
        Assert.Equal("it", LocalStorage.Load("", LocalStorage.Keys.ActiveLanguage));
        Assert.Equal(key, LocalStorage.Load("", LocalStorage.Keys.PreferredDictionary));
    }

    /// <summary>
    /// A null argument empties its place, while a place without an argument stays. Filling is a
    /// single pass: an inserted {1} or $0 is not read again. A backslash and n become a line break
    /// in the table's text but not in an argument, whereas icons and markup in an argument do work.
    /// </summary>
    [Theory]
    [InlineData("{1} and {0}{0}", "A", "B", "B and AA")]
    [InlineData("{0}|{1}|{2}|{x}", "A", null, "A||{2}|{x}")]
    [InlineData("{0} beat {1}", "{1}", "$0", "{1} beat $0")]
    [InlineData("{0}\\n{1}\n", @"a\nb", "c", "a\\nb\nc\n")]
    [InlineData("[iconCoin]{0} {1}", "[iconUndo]", "<b>x</b>", "<sprite=0 tint=0><sprite=3 tint=0> <b>x</b>")]
    public void PlacesLineBreaksAndIconsAreFilledIn(string text, string first, string? second, string expected) =>
        Assert.Equal(expected, Fill(text, first, second));

    [Fact]
    public void WhatAPlayerWroteStaysLiteralEvenWhenPassedOn()
    {
        const string name = "[iconCoin]{1}<b>";

        // The escaped name goes through two fillings, either of which would replace a bare {1},
        // and must still read as typed at the end.
        var text = Fill("{0} {1}", Fill("by {0}", RichText.Escape(name), "?"), "!");

        Assert.DoesNotContain("<b>", text);
        Assert.Equal($"by {name} !", RichText.ToPlain(text));
    }

    [Fact]
    public void FaultsInATableAreLoggedAndSurvived()
    {
        // The repeated key and the missing table account for the two errors. A missing text shows
        // its key, with the place left unfilled.
        Assert.Equal("first", new LocaTable("""{"key": "first", "key": "second"}""", "path").Format("key"));
        Assert.Equal("no_{0}", LocaTable.Load("xx").Format("no_{0}", "text"));
        Assert.Equal(2, Logged(LogLevel.Error).Length);
        Assert.Equal(["[LocaManager] Missing translation for 'no_{0}'"], Logged(LogLevel.Warning));
    }

    [Fact]
    public void FixedTextsAreFilledInPastAnObjectThatHasNoLabel()
    {
        var label = new Label();
        // Texts and objects pair up by position. The first object has no label and costs one
        // error, yet the second still gets its text, here the key itself without what follows the
        // bar.
        SceneObject[] objects = [new(), label];
        World.Root.Add(new SceneObject { Children = objects, Components = [new Loca(["lost", "unknown_key|a,b"], objects)] });

        World.Step();

        Assert.Equal("unknown_key", label.Text);
        Assert.Contains("'lost'", Assert.Single(Logged(LogLevel.Error)));
    }

    /// <summary>
    /// Writing the entry with JsonObject escapes quotes and backslashes, so the table reads back
    /// exactly the text given.
    /// </summary>
    private static string Fill(string text, params string?[] args) =>
        LocaManager.HandleInserts(new LocaTable(new JsonObject { ["key"] = text }.ToJsonString(), "").Format("key", args));
}

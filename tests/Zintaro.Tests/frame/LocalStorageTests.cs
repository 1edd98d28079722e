/*
 * Checks what LocalStorage writes to the device's Preferences and how it reads that back. Values
 * are encrypted with AES under Settings.LocalStorageKey and kept as Base64. Some tests go past
 * LocalStorage and read or damage the entry through Store; a damaged entry must give the caller's
 * default. The last one follows the user's switches through the same storage.
 */
using System.Security.Cryptography;
using System.Text;

namespace Zintaro.Tests;

public sealed class LocalStorageTests : StageTest
{
    private static IPreferences Store => Device.Current.Preferences;

    [Fact]
    public void AValueIsStoredAsAFreshVectorFollowedByItsCipherText()
    {
        // The ö takes two bytes, so the text fills one block of 16 exactly and the padding adds
        // another. With the vector in front that makes 48 bytes. Equal texts must differ when
        // stored because their vectors do.
        LocalStorage.Save("one blöck long.", "a");
        LocalStorage.Save("one blöck long.", "b");
        var stored = Convert.FromBase64String(Store.Get("a") ?? "");
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(Settings.LocalStorageKey);

        Assert.Equal(48, stored.Length);
        Assert.Equal("one blöck long.", Encoding.UTF8.GetString(aes.DecryptCbc(stored[16..], stored[..16])));
        Assert.NotEqual(Store.Get("a"), Store.Get("b"));
        Assert.Equal("one blöck long.", LocalStorage.Load("", "b"));
    }

    /// <summary>
    /// An entry that cannot be read as the asked type is not damaged, so no warning comes. Empty
    /// text gives the default even for a string, although Contains still finds the key.
    /// </summary>
    [Theory]
    [InlineData("-12", "-12", -12, false)]
    [InlineData("1.0", "1.0", 7, false)]
    [InlineData("TRUE", "TRUE", 7, true)]
    [InlineData("yes", "yes", 7, false)]
    [InlineData("", "default", 7, false)]
    public void WhatDoesNotReadAsTheAskedTypeGivesTheDefault(string saved, string text, int number, bool flag)
    {
        LocalStorage.Save(saved, "key");

        Assert.True(LocalStorage.Contains("key"));
        Assert.Equal(text, LocalStorage.Load("default", "key"));
        Assert.Equal(number, LocalStorage.Load(7, "key"));
        Assert.Equal(flag, LocalStorage.Load(false, "key"));
        Assert.Empty(Logged(LogLevel.Warning));
    }

    /// <summary>
    /// The rows fail at successive steps: not Base64, too short for a vector, a vector alone, a
    /// broken block, and a whole block that does not decrypt to a valid value.
    /// </summary>
    [Theory]
    [InlineData("not Base64!")]
    [InlineData("AAAA")]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAA==")]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAAAAAAAA")]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA=")]
    public void ADamagedValueReadsAsMissingWithAWarning(string stored)
    {
        Store.Set("dv", stored);

        Assert.Equal(-1, LocalStorage.Load(-1, "dv"));
        Assert.Contains("'dv'", Assert.Single(Logged(LogLevel.Warning)));
    }

    [Fact]
    public void DamageThatLeavesThePaddingIntactIsNoticedToo()
    {
        LocalStorage.Save("hello", "key");
        var stored = Convert.FromBase64String(Store.Get("key") ?? "");
        // In CBC a flipped bit of the vector flips the same bit of the first plain byte and leaves
        // the padding alone. The h, 0x68, becomes 0xE8, which is not valid UTF-8 before an e.
        stored[0] ^= 0x80;
        Store.Set("key", Convert.ToBase64String(stored));

        Assert.Equal("default", LocalStorage.Load("default", "key"));
    }

    [Fact]
    public void TheSwitchesOutlastARestartButNotAWipe()
    {
        // A newly registered Preferences has only the storage to learn the earlier choices from,
        // so it stands for a restart.
        static (bool, bool, bool, bool) Restart()
        {
            var woken = World.Root.Add(new SceneObject()).RegisterComponent<Preferences>();
            return (woken.AudioEnabled, woken.VibrationEnabled, woken.NightModeEnabled, woken.NotificationsEnabled);
        }

        Restart();
        Preferences.Shared.SetAudio(false);
        Preferences.Shared.SetNightMode(true);
        Assert.Equal((false, true, true, true), Restart());

        Preferences.Shared.SetVibration(false);
        Assert.Equal((false, false, true, true), Restart());

        LocalStorage.ClearAll();
        Assert.Equal((true, true, false, true), Restart());
    }
}

/*
 * Stores strings, ints and bools as Base64 text made with AES in CBC mode. The int and bool
 * overloads convert to text and go through the string pair, which calls Encipher and Decipher.
 * Decipher answers null for damage and Load turns that into the default, so callers need not catch
 * it. One cipher object, made on first use, serves all calls.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Tavrin;

/// <summary>Typed values in the device's preferences, each enciphered by itself. Main thread only.</summary>
public static partial class LocalStorage
{
    /// <summary>Raising this makes the next start wipe whatever is stored.</summary>
    public const int DataVersion = 1;

    /// <summary>
    /// AES works in blocks of 16 bytes, and CBC needs a vector of one block.
    /// </summary>
    private const int VectorSizeInBytes = 16;

    private static readonly Aes theCipher = CreateCipher();
    /// <summary>
    /// The ordinary UTF-8 decoder would put replacement characters for bad bytes and so pass damage
    /// off as a value.
    /// </summary>
    private static readonly UTF8Encoding theStrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private static IPreferences Store => Device.Current.Preferences;

    /// <summary>The stored text. One that is missing, empty or damaged gives the default.</summary>
    public static string Load(string defaultValue, string key)
    {
        if (Store.Get(key) is not { Length: > 0 } stored)
            return defaultValue;

        var text = Decipher(stored);
        if (text is null)
            Log.Warning($"[LocalStorage] The value of '{key}' is damaged and is ignored");
        return string.IsNullOrEmpty(text) ? defaultValue : text;
    }

    /// <summary>
    /// Text that is no int, such as "abc" or "3000000000", fails to parse and gives defaultValue.
    /// </summary>
    public static int Load(int defaultValue, string key) =>
        int.TryParse(Load("", key), CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    public static bool Load(bool defaultValue, string key) => bool.TryParse(Load("", key), out var value) ? value : defaultValue;

    /// <summary>
    /// The value comes before the key. Both are strings here, so swapping them still compiles.
    /// </summary>
    public static void Save(string value, string key) => Store.Set(key, Encipher(value));

    public static void Save(int value, string key) => Save(value.ToString(CultureInfo.InvariantCulture), key);

    public static void Save(bool value, string key) => Save(value ? bool.TrueString : bool.FalseString, key);

    /// <summary>
    /// Asks only whether an entry exists. A damaged one counts, though Load would give the default
    /// for it.
    /// </summary>
    public static bool Contains(string key) => Store.Get(key) is not null;

    public static void Delete(string key) => Store.Delete(key);

    public static void ClearAll() => Store.Clear();

    private static Aes CreateCipher()
    {
        var cipher = Aes.Create();
        // The first 32 bytes make an AES-256 key. A shorter setting throws here, on first use of
        // the class, and a changed one leaves earlier values unreadable.
        cipher.Key = Encoding.UTF8.GetBytes(Settings.LocalStorageKey)[..32];
        return cipher;
    }

    private static string Encipher(string text)
    {
        // A fresh vector each time makes equal texts differ when stored, so stored strings cannot
        // be compared. "True" becomes 16 bytes of vector and one 16-byte block, 44 characters in
        // Base64.
        var vector = RandomNumberGenerator.GetBytes(VectorSizeInBytes);
        return Convert.ToBase64String([.. vector, .. theCipher.EncryptCbc(Encoding.UTF8.GetBytes(text), vector)]);
    }

    private static string? Decipher(string stored)
    {
        try
        {
            ReadOnlySpan<byte> bytes = Convert.FromBase64String(stored);
            if (bytes.Length <= VectorSizeInBytes)
                return null;

            // Damage often leaves the padding intact, and then shows only as bytes that are no text.
            return theStrictUtf8.GetString(theCipher.DecryptCbc(bytes[VectorSizeInBytes..], bytes[..VectorSizeInBytes]));
        }
        catch (Exception exception) when (exception is FormatException or CryptographicException or DecoderFallbackException)
        {
            return null;
        }
    }
}

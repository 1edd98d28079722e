using System.Globalization;
using System.Text;
using System.Text.Json;
using Zintaro.Cloud;

namespace Tavrin;

/// <summary>Small conversions of text, ids and versions.</summary>
public static class Util
{
    private const string Base58Alphabet = "123456789abcdefghijkmnopqrstuvwxyzABCDEFGHJKLMNPQRSTUVWXYZ";

    /// <summary>The object or array in the text. Null when it has no content, or the text is anything else.</summary>
    public static JsonNode? ParseJSON(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;

        try
        {
            // A repeated member would otherwise throw much later, at the first look into its object.
            var node = JsonNode.Parse(text, documentOptions: new() { AllowDuplicateProperties = false });
            return node is JsonObject { Count: > 0 } or JsonArray { Count: > 0 } ? node : null;
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException or InvalidOperationException)
        {
            return null;
        }
    }

    public static string Base58Encode(string hexText)
    {
        // The leading zero keeps a high first digit from reading as a sign.
        var number = BigInteger.Parse("0" + hexText, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
        var digits = new Stack<char>();
        while (number > 0)
        {
            number = BigInteger.DivRem(number, Base58Alphabet.Length, out var digit);
            digits.Push(Base58Alphabet[(int)digit]);
        }
        return string.Concat(digits);
    }

    public static string Base64Encode(string? text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text ?? ""));

    public static string RandomString(int length) => Random.Shared.GetString("ABCDEFGHIJKLMNOPQRSTUVWXYZ", length);

    /// <summary>A random id of at most 22 letters and digits.</summary>
    public static string UniqueShortId() => Base58Encode(Guid.NewGuid().ToString("N"));

    /// <summary>1,002,003 for "1.2.3", and 0 for more than three parts. Throws when a part is not a number.</summary>
    public static int VersionCodeFromString(string versionText)
    {
        int[] weights = [1_000_000, 1_000, 1];
        var parts = versionText.Split('.');
        return parts.Length > weights.Length
            ? 0
            : parts.Zip(weights, (part, weight) => checked(int.Parse(part, CultureInfo.InvariantCulture) * weight)).Sum();
    }

    /// <summary>The error of a cloud service, however deeply it is wrapped.</summary>
    public static CloudException? FindFirebaseException(Exception? exception) =>
        exception is null ? null : exception as CloudException ?? FindFirebaseException(exception.InnerException);

    /// <summary>Opens the system's page on which the player grants the game its permissions.</summary>
    public static void OpenOSAppSettings()
    {
        try
        {
            Device.Current.Shell.OpenAppSettings();
        }
        catch (Exception exception)
        {
            Log.Error("Failed to open settings: " + exception.Message);
        }
    }
}

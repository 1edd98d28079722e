using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Identity;

namespace Zintaro.Server;

/// <summary>Makes ids and secrets, and the hashes that are stored in a secret's place.</summary>
internal static class Secrets
{
    private const string IdLetters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    private static readonly PasswordHasher<string> theHasher = new();

    public static string NewId() => RandomNumberGenerator.GetString(IdLetters, 20);

    public static string NewToken() => Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));

    public static byte[] NewSigningKey() => RandomNumberGenerator.GetBytes(32);

    /// <summary>For random secrets only, which need no slow hash.</summary>
    public static string Hash(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    /// <summary>Slow on purpose, so never to be called inside a write.</summary>
    public static string HashNewPassword(string password)
    {
        RequireFit(password);
        return theHasher.HashPassword("", password);
    }

    public static void RequireFit(string password)
    {
        if (password.Length is < CloudLimits.MinPasswordLength or > CloudLimits.MaxPasswordLength)
            throw new Refusal(CloudError.WeakPassword, "The password is too short or too long.");
    }

    public static bool IsPassword(string password, string hash) =>
        theHasher.VerifyHashedPassword("", hash, password) != PasswordVerificationResult.Failed;
}

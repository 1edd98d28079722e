using System.Security.Cryptography;
using System.Text;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Zintaro.Server;

/// <summary>A server's public name. It follows from the signing key, so it names the server that can read a token.</summary>
internal static class Identities
{
    private static readonly byte[] thePurpose = Encoding.UTF8.GetBytes("server identity");

    public static string Of(byte[] signingKey) => Convert.ToHexStringLower(HMACSHA256.HashData(signingKey, thePurpose), 0, 16);

    /// <summary>Null for a folder that holds no server yet, or none that can be read.</summary>
    public static string? OfFolder(string folder)
    {
        var path = Path.Combine(folder, Store.FileName);
        if (!File.Exists(path))
            return null;
        Library.Start();
        try
        {
            var builder = new SqliteConnectionStringBuilder
            {
                DataSource = path,
                Mode = SqliteOpenMode.ReadOnly,
                Pooling = false,
            };
            using var connection = new SqliteConnection(builder.ToString());
            connection.Open();
            return connection.QuerySingleOrDefault<byte[]>("SELECT signing_key FROM server") is { } key ? Of(key) : null;
        }
        catch (SqliteException)
        {
            return null;
        }
    }
}

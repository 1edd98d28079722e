namespace Zintaro.Server;

/// <summary>How the database is kept: a commit is on disk before it is answered. Benchmarks hold the server to this.</summary>
public static class Durability
{
    public const string Pragmas = "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL";
}

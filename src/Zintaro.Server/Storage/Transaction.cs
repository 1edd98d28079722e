using Dapper;
using Microsoft.Data.Sqlite;

namespace Zintaro.Server;

/// <summary>One piece of work's view of the database, and what is to be told to devices if it is committed.</summary>
internal sealed class Transaction(Statements statements, TimeProvider clock)
{
    private readonly List<Action<Switchboard>> theAnnouncements = [];

    public long NowInMs { get; } = clock.GetUtcNow().ToUnixTimeMilliseconds();

    public int Execute(string sql, object? values = null) => statements.Execute(sql, values);

    /// <summary>The first row, or the default when there is none.</summary>
    public T? One<T>(string sql, object? values = null)
    {
        using var reader = statements.Query(sql, values);
        return reader.Parse<T>().FirstOrDefault();
    }

    public List<T> All<T>(string sql, object? values = null)
    {
        using var reader = statements.Query(sql, values);
        return reader.Parse<T>().AsList();
    }

    /// <summary>The first row as the delegate reads it, or the default when there is none. For the statements run most.</summary>
    public T? One<T>(string sql, object? values, Func<SqliteDataReader, T> read)
    {
        using var reader = statements.Query(sql, values);
        return reader.Read() ? read(reader) : default;
    }

    public List<T> All<T>(string sql, object? values, Func<SqliteDataReader, T> read)
    {
        using var reader = statements.Query(sql, values);
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    public bool Any(string sql, object? values = null) =>
        One($"SELECT EXISTS ({sql})", values, static row => row.GetBoolean(0));

    /// <summary>
    /// Runs on the announcing thread, while the connection of this work is already at other work on another: so it must not
    /// touch the database, whose connections take no lock of their own.
    /// </summary>
    public void AfterCommit(Action<Switchboard> announcement) => theAnnouncements.Add(announcement);

    public void Announce(Switchboard switchboard) => theAnnouncements.ForEach(announce => announce(switchboard));
}

using Dapper;
using Microsoft.Data.Sqlite;

namespace Zintaro.Server;

/// <summary>One piece of work's view of the database, and what is to be told to devices if it is committed.</summary>
internal sealed class Transaction(SqliteConnection connection, TimeProvider clock)
{
    private readonly List<Action<Switchboard>> theAnnouncements = [];

    public long NowInMs { get; } = clock.GetUtcNow().ToUnixTimeMilliseconds();

    public int Execute(string sql, object? values = null) => connection.Execute(sql, values);

    /// <summary>The first row, or the default when there is none.</summary>
    public T? One<T>(string sql, object? values = null) => connection.QueryFirstOrDefault<T>(sql, values);

    public List<T> All<T>(string sql, object? values = null) => connection.Query<T>(sql, values).AsList();

    public bool Any(string sql, object? values = null) => One<bool>($"SELECT EXISTS ({sql})", values);

    public void AfterCommit(Action<Switchboard> announcement) => theAnnouncements.Add(announcement);

    public void Announce(Switchboard switchboard) => theAnnouncements.ForEach(announce => announce(switchboard));
}

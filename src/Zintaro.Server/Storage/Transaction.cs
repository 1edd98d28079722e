using Dapper;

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

    public bool Any(string sql, object? values = null) => One<bool>($"SELECT EXISTS ({sql})", values);

    public void AfterCommit(Action<Switchboard> announcement) => theAnnouncements.Add(announcement);

    public void Announce(Switchboard switchboard) => theAnnouncements.ForEach(announce => announce(switchboard));
}

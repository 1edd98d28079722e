/*
 * Links two processes through a table: an admin command calls Record within its own change, and
 * the running server looks twice a second for rows above the last id it handled. For each it
 * announces the node's present value to the listeners.
 */
using Microsoft.Data.Sqlite;

namespace Zintaro.Server;

/// <summary>Tells listeners about nodes that an admin command, which is another process, has changed in the database.</summary>
internal sealed class OutsideChanges(Store store, ILogger<OutsideChanges> log) : BackgroundService
{
    private static readonly TimeSpan theInterval = TimeSpan.FromMilliseconds(500);

    /// <summary>
    /// Starts at the newest row, so changes from before the start are not announced; an empty table
    /// gives 0.
    /// </summary>
    private long theLastSeen = store.Read(db => db.One<long>("SELECT ifnull(max(id), 0) FROM outside_changes"));

    public static void Record(Transaction db, string path) =>
        db.Execute("INSERT OR REPLACE INTO outside_changes (path) VALUES (@path)", new { path });

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        using var timer = new PeriodicTimer(theInterval);
        while (await timer.WaitForNextTickAsync(stoppingToken))
        {
            try
            {
                await AnnounceNew();
            }
            catch (SqliteException error)
            {
                // An error of the database costs only this round, as the next tick looks again.
                log.LogError(error, "Could not look for the admin commands' changes");
            }
        }
    }

    private async Task AnnounceNew()
    {
        var changes = store.Read(db => db.All<(long Id, string Path)>(
            "SELECT id, path FROM outside_changes WHERE id > @theLastSeen ORDER BY id", new { theLastSeen }));
        foreach (var (id, path) in changes)
        {
            await store.Write(db => Nodes.Announce(db, path, Nodes.Get(db, path)));
            // Moves on after each announcement, so a failure halfway repeats none of those already
            // made.
            theLastSeen = id;
        }
    }
}

using System.Reflection;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Zintaro.Server.Tests;

/// <summary>Writes that fail, alone and in a commit shared with others; and what a store leaves open.</summary>
public sealed class StoreTests : IAsyncLifetime
{
    private readonly string theFolder = Directory.CreateTempSubdirectory("zintaro-store-").FullName;
    private Store theStore = null!;

    public async Task InitializeAsync()
    {
        theStore = new Store(theFolder, TimeProvider.System);
        await theStore.Write(db => db.Execute("CREATE TABLE numbers (n INTEGER NOT NULL UNIQUE)"));
    }

    public async Task DisposeAsync()
    {
        await theStore.DisposeAsync();
        Directory.Delete(theFolder, recursive: true);
    }

    [Fact]
    public async Task A_write_that_fails_leaves_no_trace_and_takes_none_of_the_others_with_it()
    {
        await Assert.ThrowsAsync<InvalidOperationException>(() => Insert(1, fails: true));
        await Assert.ThrowsAsync<SqliteException>(
            () => theStore.Write(db => db.Execute("INSERT INTO numbers VALUES (2), (NULL)")));
        await Insert(3);

        // While the writer is held, the writes queue up and then share one commit: some fail, and then all of them.
        using var held = new ManualResetEventSlim();
        var holding = theStore.Write(_ => held.Wait());
        Task[] shared = [Insert(4), Insert(5, fails: true), Insert(6)];
        Task[] failing = [Insert(7, fails: true), Insert(8, fails: true)];
        held.Set();
        await holding;
        await Task.WhenAll(shared[0], shared[2]);
        foreach (var write in failing.Append(shared[1]))
            await Assert.ThrowsAsync<InvalidOperationException>(() => write);
        await Insert(9);

        Assert.Equal([3, 4, 6, 9], theStore.Read(db => db.All("SELECT n FROM numbers ORDER BY n", null, row => row.GetInt64(0))));
    }

    [Fact]
    public async Task A_failure_that_undoes_the_whole_commit_fails_each_write_in_it_with_its_own_error()
    {
        await Insert(1);
        var batch = await InOneCommit(
            () => [Insert(2), theStore.Write(db => db.Execute("INSERT OR ROLLBACK INTO numbers VALUES (1)")), Insert(3)]);
        foreach (var write in batch)
            Assert.Contains("UNIQUE", (await Assert.ThrowsAsync<SqliteException>(() => write)).Message);
        await Insert(4);

        Assert.Equal([1, 4], theStore.Read(db => db.All("SELECT n FROM numbers ORDER BY n", null, row => row.GetInt64(0))));
    }

    [Fact]
    public async Task A_rollback_that_fails_fails_its_writes_and_those_after_it_go_on_on_a_new_connection()
    {
        await Insert(1);
        var settings = await WriterSettings();
        await Assert.ThrowsAsync<InvalidOperationException>(() => theStore.Write(_ => FailInterrupted()));
        await Insert(2);
        Assert.Equal(settings, await WriterSettings());

        // A connection closed under a commit shared with others fails them all, with the error of the write that broke it.
        foreach (var write in await InOneCommit(() => [Insert(3), theStore.Write(_ => FailClosed()), Insert(4)]))
            await Assert.ThrowsAsync<InvalidOperationException>(() => write);

        // While no writer can be opened, the writes fail at once; and once one can, they go on.
        var database = Path.Combine(theFolder, Store.FileName);
        File.Move(database, database + ".away");
        await File.WriteAllTextAsync(database, "not a database, but long enough to have been one's header");
        await Assert.ThrowsAsync<SqliteException>(() => Insert(5));
        File.Delete(database);
        File.Move(database + ".away", database);
        await Insert(6);

        Assert.Equal([1, 2, 6], theStore.Read(db => db.All("SELECT n FROM numbers ORDER BY n", null, row => row.GetInt64(0))));

        // A store closes as well while its writer is lost, and leaves nothing open.
        await Assert.ThrowsAsync<InvalidOperationException>(() => theStore.Write(_ => FailInterrupted()));
        await theStore.DisposeAsync();
        if (OperatingSystem.IsLinux())
            Assert.Empty(FilesOpenIn(theFolder));
        theStore = new Store(theFolder, TimeProvider.System);
    }

    [Fact]
    public async Task A_closed_store_holds_none_of_its_files_open()
    {
        // Only Linux lists a process's open files where a test can read them.
        if (!OperatingSystem.IsLinux())
            return;
        await Insert(1);
        theStore.Read(db => db.All("SELECT n FROM numbers", null, row => row.GetInt64(0)));
        Assert.NotEmpty(FilesOpenIn(theFolder));

        await theStore.DisposeAsync();
        Assert.Empty(FilesOpenIn(theFolder));
        theStore = new Store(theFolder, TimeProvider.System);
    }

    [Fact]
    public async Task A_store_closes_only_once_the_reads_under_way_have_ended_and_refuses_those_that_come_later()
    {
        using var reading = new ManualResetEventSlim();
        using var held = new ManualResetEventSlim();
        var read = Task.Run(() => theStore.Read(db =>
        {
            reading.Set();
            held.Wait();
            return db.All("SELECT n FROM numbers", null, row => row.GetInt64(0));
        }));
        reading.Wait();

        var closing = theStore.DisposeAsync().AsTask();
        try
        {
            Assert.Throws<ObjectDisposedException>(() => theStore.Read(db => db.All("SELECT 1", null, row => row.GetInt64(0))));
            Assert.False(closing.IsCompleted);
        }
        finally
        {
            held.Set();
        }

        Assert.Empty(await read);
        await closing;
        if (OperatingSystem.IsLinux())
            Assert.Empty(FilesOpenIn(theFolder));
        theStore = new Store(theFolder, TimeProvider.System);
    }

    [Fact]
    public void The_store_locks_its_database_only_as_its_connections_do()
    {
        // A lock of the runtime's own would show beside the connections' ones in the descriptor's details.
        if (!OperatingSystem.IsLinux())
            return;
        var database = FilesOpenIn(theFolder).Where(file => file.Target.EndsWith(Store.FileName, StringComparison.Ordinal));
        var details = database.Select(file => File.ReadAllText(file.Descriptor.Replace("/fd/", "/fdinfo/"))).ToList();
        Assert.NotEmpty(details);
        Assert.DoesNotContain(details, detail => detail.Contains("FLOCK", StringComparison.Ordinal));
    }

    private static List<(string Descriptor, string Target)> FilesOpenIn(string folder) =>
    [
        .. Directory.GetFileSystemEntries("/proc/self/fd")
            .Select(descriptor => (descriptor, Target: TargetOf(descriptor)))
            .Where(file => file.Target.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal)),
    ];

    /// <summary>Other tests run beside this one, and may close a descriptor between the listing and the look at it.</summary>
    private static string TargetOf(string descriptor)
    {
        try
        {
            return new FileInfo(descriptor).LinkTarget ?? "";
        }
        catch (IOException)
        {
            return "";
        }
    }

    /// <summary>
    /// SQLite refuses to roll back a connection that was interrupted while a statement of its runs. The statement runs until
    /// the connection is closed, and the work then fails; left open, the statement would keep the connection's locks.
    /// </summary>
    private void FailInterrupted()
    {
        var writer = Writer();
        var connection = writer.Connection.Handle!;
        raw.sqlite3_prepare_v2(connection, "SELECT n FROM numbers", out var running);
        raw.sqlite3_step(running);
        raw.sqlite3_interrupt(connection);
        writer.Connection.StateChange += (_, change) =>
        {
            if (change.CurrentState == System.Data.ConnectionState.Closed)
                running.Dispose();
        };
        throw new InvalidOperationException();
    }

    private void FailClosed()
    {
        Writer().Connection.Close();
        throw new InvalidOperationException();
    }

    /// <summary>What a writer must be set to: how it keeps the commits and the log, and that it follows the references.</summary>
    private Task<string> WriterSettings() => theStore.Write(db => string.Join(' ',
        ((string[])["foreign_keys", "journal_mode", "synchronous", "wal_autocheckpoint", "cache_size", "journal_size_limit"])
            .Select(setting => $"{setting}={db.One<string>($"PRAGMA {setting}")}")));

    /// <summary>The connection that the writes are at now.</summary>
    private Statements Writer() =>
        (Statements)typeof(Store).GetField("theWriter", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(theStore)!;

    /// <summary>Makes the writes while the writer is held at another, so that they share the next commit.</summary>
    private async Task<Task[]> InOneCommit(Func<Task[]> writes)
    {
        using var entered = new SemaphoreSlim(0);
        using var held = new ManualResetEventSlim();
        var holding = theStore.Write(_ =>
        {
            entered.Release();
            held.Wait();
        });
        await entered.WaitAsync();
        var batch = writes();
        held.Set();
        await holding;
        return batch;
    }

    private Task Insert(long n, bool fails = false) => theStore.Write(db =>
    {
        db.Execute("INSERT INTO numbers VALUES (@n)", new { n });
        if (fails)
            throw new InvalidOperationException();
    });
}

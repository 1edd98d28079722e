using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;
using Microsoft.Win32.SafeHandles;

namespace Zintaro.Server;

/// <summary>
/// The database. Reads run side by side on snapshots. Writes run one after another on one thread, so none of them races;
/// those that queue up while the disk is busy share the next flush, and none is answered before it. What a commit is to tell
/// devices is told on another thread, in the order of the commits, so the writes go on meanwhile.
/// </summary>
internal sealed class Store : IAsyncDisposable
{
    public const string FileName = "zintaro.db";

    private const int MaxWritesPerCommit = 128;
    private const int MaxLogPages = 8192;
    private static readonly TimeSpan theCheckpointInterval = TimeSpan.FromMilliseconds(250);

    // Once the log nears the length at which a commit checkpoints, the checkpoints follow it closely: that commit then
    // has only the last few pages to copy and flush, where it would otherwise wait for a quarter second's worth.
    private const int NearlyFullLogPages = MaxLogPages * 3 / 4;
    private static readonly TimeSpan theCloseCheckpointInterval = TimeSpan.FromMilliseconds(10);

    // Each reader holds three files open, and these are counted in the descriptors that the server keeps for itself.
    // A read that finds them all busy blocks its thread, so there are enough that this is rare.
    private const int MaxReaders = 64;

    // flock's operation that lets go of the caller's lock.
    private const int UnlockFlock = 8;

    private readonly string theConnectionString;
    private readonly TimeProvider theClock;
    private readonly ConcurrentBag<Statements> theReaders = [];
    private readonly SemaphoreSlim theReaderTurns = new(MaxReaders);
    private readonly Switchboard theSwitchboard = new();
    private Statements theWriter;
    private readonly SerialQueue<PendingWrite> theWrites;
    private readonly SerialQueue<Outcome> theOutcomes;
    private readonly CancellationTokenSource theClosing = new();
    private readonly Task theCheckpointing;

    // The checkpoints flush what they copy into the database through a handle of their own. It stays open as long as the
    // connections do: closing any handle on the file would let go of the locks that this process holds on it.
    private readonly SafeFileHandle theDatabaseFile;
    private volatile bool isClosed;

    // Only the writer's thread reads or sets this, once the store is made.
    private bool isWriterLost;

    static Store() => Library.Start();

    public Store(string folder, TimeProvider clock)
    {
        OwnerOnly.CreateFolder(folder);
        theClock = clock;
        theConnectionString =
            new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, FileName), Pooling = false }.ToString();
        theWriter = Open("PRAGMA foreign_keys = ON");
        try
        {
            OwnerOnly.Restrict(theWriter.Connection.DataSource);
            // A checkpoint copies the log into the database, which takes the disk a while, and the writes wait for one that
            // a commit does. So another thread does them, beside the writes. But the log only starts again from its
            // beginning once a checkpoint has caught up with the writes, which under a steady stream of them it never
            // does; so a commit still checkpoints when the log has grown long, by then with little to copy. Only such a
            // checkpoint flushes the database, and so it would wait for all that the others copied to reach the disk,
            // were it not flushed as it was copied.
            theWriter.Execute(WriterSettings);
            Schema.Upgrade(new Transaction(theWriter, clock));
            theDatabaseFile = OpenForFlushing(theWriter.Connection.DataSource);
        }
        catch
        {
            // Left open, it would keep the database locked against a server that can read it.
            theWriter.Dispose();
            throw;
        }

        theOutcomes = new SerialQueue<Outcome>("Store announcer", int.MaxValue, Announce);
        theWrites = new SerialQueue<PendingWrite>("Store writer", MaxWritesPerCommit, WriteBatch);
        theCheckpointing = Task.Factory.StartNew(
            CheckpointUntilClosed, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    /// <summary>A read waits while all readers are busy, so that the files they hold stay within what is kept for them.</summary>
    public T Read<T>(Func<Transaction, T> work)
    {
        // A read of a store that has begun to close would open a connection that outlives it, holding the database's files
        // and locks; and while it closes, the store holds the turns. So a read looks before it waits for one and after.
        ObjectDisposedException.ThrowIf(isClosed, this);
        theReaderTurns.Wait();
        try
        {
            ObjectDisposedException.ThrowIf(isClosed, this);
            var connection = theReaders.TryTake(out var idle) ? idle : Open("PRAGMA query_only = ON");
            connection.Execute("BEGIN DEFERRED");
            try
            {
                return work(new Transaction(connection, theClock));
            }
            finally
            {
                EndRead(connection);
            }
        }
        finally
        {
            theReaderTurns.Release();
        }
    }

    /// <summary>Completes when the work is on disk. Work that throws leaves no trace.</summary>
    public Task Write(Action<Transaction> work)
    {
        var write = new PendingWrite(work, new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously));
        theWrites.Add(write);
        return write.Done.Task;
    }

    public async Task<T> Write<T>(Func<Transaction, T> work)
    {
        var result = new T[1];
        await Write(db => { result[0] = work(db); });
        return result[0];
    }

    /// <summary>
    /// Tells devices what a finished read has for them, after what the commits have announced so far; completes once it is
    /// told. A commit that the read saw may still be announced after it, in the moment between its end and its announcement:
    /// a push then misses at most a device that connected in that commit, as it would have a moment sooner.
    /// </summary>
    public Task Announce(Transaction read)
    {
        var told = new PendingWrite(_ => { }, new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously));
        theOutcomes.Add(new Outcome(told, read, null));
        return told.Done.Task;
    }

    public async ValueTask DisposeAsync()
    {
        // From here on reads are refused; those under way end before the connections close, and with them the handle.
        isClosed = true;
        theWrites.Dispose();
        theOutcomes.Dispose();
        await theClosing.CancelAsync();
        await theCheckpointing;
        theClosing.Dispose();
        for (var turn = 0; turn < MaxReaders; turn++)
            await theReaderTurns.WaitAsync();
        while (theReaders.TryTake(out var reader))
            reader.Dispose();
        theWriter.Dispose();
        theDatabaseFile.Dispose();
        // Reads still waiting for a turn go on to be refused. So the turns stay usable, and are never disposed.
        theReaderTurns.Release(MaxReaders);
    }

    /// <summary>
    /// On Unix the runtime takes a shared flock on each file it opens. Where such locks meet SQLite's, as on the BSDs, the last
    /// connection to close could never take the database to itself and fold the log into it. A handle that only flushes needs
    /// no lock.
    /// </summary>
    private static SafeFileHandle OpenForFlushing(string path)
    {
        var file = File.OpenHandle(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
        if (!OperatingSystem.IsWindows())
            _ = flock((int)file.DangerousGetHandle(), UnlockFlock);
        return file;
    }

    private static string WriterSettings =>
        $"{Durability.Pragmas}; PRAGMA cache_size = -65536; PRAGMA wal_autocheckpoint = {MaxLogPages}; "
        + $"PRAGMA journal_size_limit = {MaxLogPages * 4096}";

    private Statements Open(string pragmas)
    {
        var connection = new SqliteConnection(theConnectionString);
        var statements = new Statements(connection);
        try
        {
            connection.Open();
            statements.Execute(pragmas);
            return statements;
        }
        catch
        {
            statements.Dispose();
            throw;
        }
    }

    /// <summary>Beside the writes, which go on meanwhile. So the log stays short, and reads that go through it fast.</summary>
    private void CheckpointUntilClosed()
    {
        Statements? connection = null;
        var copiedBefore = 0L;
        try
        {
            for (var wait = theCheckpointInterval; !theClosing.Token.WaitHandle.WaitOne(wait);)
            {
                try
                {
                    connection ??= Open(Durability.Pragmas);
                    using var result = connection.Query("PRAGMA wal_checkpoint(PASSIVE)");
                    var (logPages, copied) = result.Read() ? (result.GetInt64(1), result.GetInt64(2)) : (0, 0);
                    wait = logPages >= NearlyFullLogPages ? theCloseCheckpointInterval : theCheckpointInterval;
                    if (copied != copiedBefore && copied > 0)
                        RandomAccess.FlushToDisk(theDatabaseFile);
                    copiedBefore = copied;
                }
                catch (Exception)
                {
                    // Whatever failed, even the opening of the connection, the next round tries again: the log stays as it
                    // was until a checkpoint takes it up, and the commit that checkpoints flushes the database in any case.
                    // A failure that ended this thread would also fail the closing of the store, which awaits it.
                    wait = theCheckpointInterval;
                }
            }
        }
        finally
        {
            connection?.Dispose();
        }
    }

    private void WriteBatch(List<PendingWrite> batch)
    {
        try
        {
            Commit(batch);
        }
        catch (Exception error)
        {
            RollBack();
            batch.ForEach(write => theOutcomes.Add(new Outcome(write, null, error)));
        }
    }

    private void Commit(List<PendingWrite> batch)
    {
        // Until a writer opens again, each batch fails with the reason it doesn't.
        if (isWriterLost)
        {
            theWriter = Open($"PRAGMA foreign_keys = ON; {WriterSettings}");
            isWriterLost = false;
        }

        theWriter.Execute("BEGIN IMMEDIATE");
        // A savepoint copies each page before the work first changes it, which is a good part of what a small write costs.
        // A write alone needs none: should it fail, the whole transaction is undone. So is one in which every write failed.
        var isAlone = batch.Count == 1;
        var outcomes = batch.ConvertAll(write => Attempt(write, isAlone));
        if (outcomes.TrueForAll(outcome => outcome.Error is not null))
            RollBack();
        else
            theWriter.Execute("COMMIT");
        foreach (var (write, (db, error)) in batch.Zip(outcomes))
            theOutcomes.Add(new Outcome(write, error is null ? db : null, error));
    }

    /// <summary>A write is answered once devices have been told of it, so its caller sees what follows from it.</summary>
    private void Announce(List<Outcome> outcomes)
    {
        foreach (var (write, committed, error) in outcomes)
        {
            if (committed is null)
            {
                write.Done.SetException(error!);
                continue;
            }

            try
            {
                committed.Announce(theSwitchboard);
                write.Done.SetResult();
            }
            catch (Exception announcing)
            {
                write.Done.SetException(announcing);
            }
        }
    }

    /// <summary>
    /// A failure that has undone the whole transaction, as a full disk does, takes the others' work with it, and so fails
    /// the whole batch with its own error.
    /// </summary>
    private (Transaction Db, Exception? Error) Attempt(PendingWrite write, bool isAlone)
    {
        var db = new Transaction(theWriter, theClock);
        if (!isAlone)
            db.Execute("SAVEPOINT work");
        try
        {
            write.Work(db);
            if (!isAlone)
                db.Execute("RELEASE work");
            return (db, null);
        }
        catch (Exception error) when (SQLitePCL.raw.sqlite3_get_autocommit(theWriter.Connection.Handle) == 0)
        {
            if (!isAlone)
                db.Execute("ROLLBACK TO work; RELEASE work");
            return (db, error);
        }
    }

    /// <summary>
    /// Ends a read and hands its connection back. After some failures SQLite has already ended the read itself, and a
    /// connection that can't be brought back to rest is closed rather than kept, so that its files are not left open.
    /// </summary>
    private void EndRead(Statements connection)
    {
        try
        {
            if (SQLitePCL.raw.sqlite3_get_autocommit(connection.Connection.Handle) == 0)
                connection.Execute("ROLLBACK");
            theReaders.Add(connection);
        }
        catch (SqliteException)
        {
            connection.Dispose();
        }
    }

    /// <summary>
    /// A writer that can't be rolled back is closed, which undoes its work as well and lets go of its locks; the next batch
    /// opens another. Whatever failed, the writes go on: a failure that left this thread would end the server.
    /// </summary>
    private void RollBack()
    {
        try
        {
            // After some failures, a full disk among them, SQLite has already done so.
            if (!isWriterLost && SQLitePCL.raw.sqlite3_get_autocommit(theWriter.Connection.Handle) == 0)
                theWriter.Execute("ROLLBACK");
        }
        catch (Exception)
        {
            theWriter.Dispose();
            isWriterLost = true;
        }
    }

    [DllImport("libc")]
    private static extern int flock(int descriptor, int operation);

    private sealed record PendingWrite(Action<Transaction> Work, TaskCompletionSource Done);

    private sealed record Outcome(PendingWrite Write, Transaction? Committed, Exception? Error);
}

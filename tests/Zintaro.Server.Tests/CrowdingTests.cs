/*
 * Checks how the server behaves once it has no file descriptors left. One test starts it as a
 * process with a low limit, fills it with raw connections and expects newcomers to be told it is
 * busy while an older connection still works. The other gives Descriptors.RanOut single exceptions
 * to sort.
 */
using System.Net.Sockets;
using Microsoft.Data.Sqlite;

namespace Zintaro.Server.Tests;

public sealed class CrowdingTests : ServerTest
{
    private const int DescriptorLimit = 1200;

    [Fact]
    public async Task A_server_out_of_descriptors_turns_new_connections_away_as_busy_and_serves_those_it_holds()
    {
        // The new process works in the same folder, so the server already running there has to
        // stop first.
        await StopServer();
        await using var server = await ServerProcess.Start(Folder, descriptorLimit: DescriptorLimit);
        Address = server.Address;
        // Signs up before the crowd comes, so that its handler holds an open connection to use
        // later.
        var early = NewDevice(options: new() { Handler = new SocketsHttpHandler { UseProxy = false } });
        await early.SignUp("Early");

        List<RawConnection> crowd = [];
        try
        {
            while (await RawConnection.TryOpen(Address) is { } connection)
            {
                crowd.Add(connection);
                // Each connection costs the server a descriptor, so a count above the limit means
                // the limit is not in force. This also ends a loop that would otherwise go on.
                Assert.InRange(crowd.Count, 0, DescriptorLimit);
            }

            await Refused(CloudError.ServerBusy, NewDevice().Cloud.Identity.SignInAnonymously());
            // The database still has its files: a connection held from before writes and reads.
            await early.RegisterForPushes();
            Assert.NotNull(await early.Cloud.Documents.Get("profiles", early.Id));
        }
        finally
        {
            crowd.ForEach(connection => connection.Dispose());
        }

        // The server may take a while to notice the closed connections, hence the repeated tries.
        await Until(async () => await Outcome(NewDevice().Cloud.Identity.SignInAnonymously()) == 0);
    }

    /// <summary>
    /// SQLite's 14 means that it cannot open a file; 24 and 23 are the system's limits per process
    /// and overall. The wrapped case requires a look at the inner exception.
    /// </summary>
    public static TheoryData<Exception, bool> Failures => new()
    {
        { new SqliteException("unable to open database file", 14), true },
        { new IOException("Too many open files", 24), true },
        { new IOException("Too many open files in system", 23), true },
        { new InvalidOperationException("wrapped", new SocketException((int)SocketError.TooManyOpenSockets)), true },
        { new SqliteException("database disk image is malformed", 11), false },
        { new IOException("No space left on device", 28), false },
        { new InvalidOperationException("no cause"), false },
    };

    /// <summary>These are answered that the server is busy, rather than that it failed.</summary>
    [Theory]
    [MemberData(nameof(Failures))]
    public void Failures_for_want_of_a_descriptor_are_told_apart(Exception failure, bool ranOut) =>
        Assert.Equal(ranOut, Descriptors.RanOut(failure));
}

namespace Zintaro.Server.Tests;

public sealed class CrowdingTests : ServerTest
{
    private const int DescriptorLimit = 1200;

    [Fact]
    public async Task A_server_out_of_descriptors_turns_new_connections_away_as_busy_and_serves_those_it_holds()
    {
        await StopServer();
        await using var server = await ServerProcess.Start(Folder, descriptorLimit: DescriptorLimit);
        Address = server.Address;
        var early = NewDevice(options: new() { Handler = new SocketsHttpHandler { UseProxy = false } });
        await early.SignUp("Early");

        List<RawConnection> crowd = [];
        try
        {
            while (await RawConnection.TryOpen(Address) is { } connection)
            {
                crowd.Add(connection);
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

        await Until(async () => await Outcome(NewDevice().Cloud.Identity.SignInAnonymously()) == 0);
    }
}

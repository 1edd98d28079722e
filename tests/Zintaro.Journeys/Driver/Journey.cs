using System.Diagnostics;
using Microsoft.Extensions.Time.Testing;

namespace Zintaro.Journeys;

/// <summary>
/// The base of a test in which players use the real game against a real server. Their time passes only while the test waits,
/// and stands still while the server or the thread pool works for one of them.
/// </summary>
public abstract class Journey : IAsyncLifetime
{
    private const int FullSpeedFrames = 300;

    private static readonly TimeSpan theFrame = TimeSpan.FromSeconds(1 / 30.0);
    private static readonly TimeSpan theInstant = TimeSpan.FromMicroseconds(10);
    private static readonly TimeSpan theLongestStandstill = TimeSpan.FromSeconds(60);

    private readonly List<Player> thePlayers = [];

    protected Journey() => Server = new JourneyServer(Folder.Combine("server"), Clock);

    public static TheoryData<string> Languages => ["en", "nl", "fr", "de", "it", "es"];

    /// <summary>The clock of the server and of all players.</summary>
    public FakeTimeProvider Clock { get; } = new(DateTimeOffset.UtcNow);

    public JourneyServer Server { get; }

    public TempFolder Folder { get; } = new();

    /// <summary>The store that the players share, as the profiles of one computer do.</summary>
    internal Dictionary<string, string> SharedPreferences { get; } = [];

    private IEnumerable<Player> Running => thePlayers.Where(player => player.IsRunning);

    /// <summary>Installs the game on another device, and starts it.</summary>
    public Player NewPlayer(string name = "Ann", string language = "en", string? link = null)
    {
        var player = new Player(this, name, language);
        thePlayers.Add(player);
        player.Start(link);
        return player;
    }

    /// <summary>Lets time pass frame by frame.</summary>
    public void Wait(double seconds) => StepUntil(() => false, seconds, isPaced: false);

    /// <summary>Lets time pass in one leap, as if all computers slept.</summary>
    public void Skip(TimeSpan time)
    {
        Step();
        Clock.Advance(time);
        Step();
    }

    public virtual Task InitializeAsync() => Server.Start();

    public virtual async Task DisposeAsync()
    {
        foreach (var player in Running)
            player.Kill();
        await Server.Stop();
        Folder.Dispose();
        foreach (var player in thePlayers)
            player.FailOnLoggedError();
    }

    /// <summary>Where a player's device finds the server.</summary>
    protected internal virtual Uri AddressFor(Player player) => Server.Address;

    /// <summary>Whether the condition came true within some seconds of the players' time.</summary>
    internal bool StepUntil(Func<bool> condition, double seconds, bool isPaced = true)
    {
        for (var frame = 0; !condition(); frame++)
        {
            if (frame * theFrame.TotalSeconds >= seconds)
                return false;

            // What takes this long may be waiting for real time, as a lost connection does.
            if (isPaced && frame > FullSpeedFrames)
                Thread.Sleep(4);
            Step();
        }

        return true;
    }

    /// <summary>One frame for all players, and then all the work that it has set off.</summary>
    internal void Step()
    {
        StepAll(theFrame);
        var standstill = Stopwatch.StartNew();
        for (var wasBusy = false; ;)
        {
            var busy = Running.FirstOrDefault(player => player.IsBusy);
            if (Running.Any(player => player.HasPostedWork))
            {
                StepAll(theInstant);
            }
            else if (busy is not null || wasBusy)
            {
                // The last sleep gives the server's signals to the other players time to arrive.
                wasBusy = busy is not null;
                Thread.Sleep(1);
            }
            else
            {
                return;
            }

            if (standstill.Elapsed > theLongestStandstill)
                throw (busy ?? Running.First()).Failure("the game's background work never ends");
        }
    }

    private void StepAll(TimeSpan time)
    {
        Clock.Advance(time);
        foreach (var player in Running)
            player.Step();
    }
}

using System.Collections.Concurrent;
using System.Globalization;
using Xunit.Sdk;

namespace Zintaro.Journeys;

/// <summary>A person with a device on which the game is installed.</summary>
public sealed partial class Player
{
    private const int LogTailLength = 25;

    private static readonly string[] theSignsOfFailedCalls =
        ["[Request]", "[Firestore]", "[RTD]", "[DynamicLink]", "at Zintaro.Cloud.", "Issue detected while finishing turn"];

    private readonly ConcurrentQueue<string> theLog = new();
    private readonly ConcurrentQueue<string> theErrors = new();
    private readonly List<string> theExpectedErrors = [];
    private Run? theRun;
    private bool theExpectsFailedCalls;

    internal Player(Journey journey, string name, string language)
    {
        (Journey, Name, Language) = (journey, name, language);
    }

    public Journey Journey { get; }

    public string Name { get; }

    /// <summary>The language of the device.</summary>
    public string Language { get; }

    /// <summary>What the device has stored. It may be changed while the game is not running.</summary>
    public Dictionary<string, string> Preferences { get; private set; } = [];

    public IReadOnlyCollection<string> Log => theLog;

    public bool IsRunning => theRun is not null;

    internal bool IsBusy => Current.Pool.IsWorking || Ask(() => Game.CallsInFlight) > 0;

    internal bool HasPostedWork => Ask(() => World.MainThread.HasWork);

    private Run Current => theRun ?? throw new InvalidOperationException($"{Name}'s game is not running.");

    public void Start(string? link = null)
    {
        Assert.False(IsRunning, $"{Name}'s game is running already.");
        theRun = new Run(new GameContext(), new PoolWatch());
        var setup = new GameSetup(
            Journey.Clock, Language, Journey.AddressFor(this), link, Preferences, Journey.SharedPreferences);
        var (log, errors) = (theLog, theErrors);
        Do(() => Game.Start(setup, log, errors));
        Journey.Step();
    }

    /// <summary>Closes the window.</summary>
    public void Quit()
    {
        Pause();
        Kill();
    }

    /// <summary>Ends the game without warning: only what it has stored so far is left.</summary>
    public void Kill()
    {
        Preferences = new Dictionary<string, string>(Preferences);
        Do(Game.Stop);
        theRun = null;
    }

    /// <summary>Quits the game if it is running, and starts it again.</summary>
    public void Restart(string? link = null)
    {
        if (IsRunning)
            Quit();
        Start(link);
    }

    public void Resize(int widthInPixels, int heightInPixels)
    {
        Do(() => World.Resize(widthInPixels, heightInPixels));
        Journey.Step();
    }

    /// <summary>Minimises the window.</summary>
    public void Pause() => Do(() => Game.SetPaused(true));

    public void Resume() => Do(() => Game.SetPaused(false));

    /// <summary>
    /// Runs a lambda inside this player's game, where its types and statics are at hand. The lambda gets copies of the local
    /// variables that it uses; fields of the test, and players, are out of its reach.
    /// </summary>
    public T Ask<T>(Func<T> question) => Enter<T>(() => Game.OnMainThread(question));

    /// <inheritdoc cref="Ask"/>
    public void Do(Action action) => Ask(() =>
    {
        action();
        return true;
    });

    /// <summary>Starts a task inside the game and lets all play on until it has ended.</summary>
    public T Await<T>(Func<Task<T>> work)
    {
        Await(async () => { Game.Outcome = await work(); });
        return Ask(() => (T?)Game.Outcome)!;
    }

    /// <inheritdoc cref="Await{T}"/>
    public void Await(Func<Task> work)
    {
        var task = Ask(() => work().ContinueWith(ended => ended.Exception?.InnerException?.ToString(), TaskScheduler.Default));
        WaitUntil(() => task.IsCompleted, "the task to end");
        if (task is { Result: { } fault })
            throw Failure($"the task failed: {fault}");
    }

    /// <summary>From now on, logged errors with this in them don't fail the journey.</summary>
    public void ExpectError(string fragment) => theExpectedErrors.Add(fragment);

    /// <summary>From now on, what the game logs about calls that fail doesn't fail the journey.</summary>
    public void ExpectFailedCalls() => theExpectsFailedCalls = true;

    internal void Step()
    {
        Do(World.Step);
        FailOnLoggedError();
    }

    internal void FailOnLoggedError()
    {
        var errors = new List<string>();
        while (theErrors.TryDequeue(out var error))
            errors.Add(error);
        if (errors.Find(error => !IsExpected(error)) is { } unexpected)
            throw Failure($"the game logged an error: {unexpected}");
    }

    internal XunitException Failure(string problem)
    {
        List<string> lines = [$"{Name}: {problem}"];
        if (IsRunning)
        {
            var time = DateTime.Now.ToString("HHmmssff", CultureInfo.InvariantCulture);
            var file = $"{Journey.GetType().Name}-{Name}-{time}.png";
            lines.Add($"Texts: {string.Join(" | ", Texts)}");
            lines.Add($"Names: {string.Join(" | ", Ask(() => Sight.Names()))}");
            lines.Add($"Picture: {Artifacts.Save(Ask(Game.TakePicture), "failures", file)}");
        }

        return new XunitException(string.Join('\n', [.. lines, "Log:", .. theLog.TakeLast(LogTailLength)]));
    }

    // A failure that was dealt with is logged behind a tag. One that nobody caught begins with its type.
    private static bool IsFailedCall(string error) => error.StartsWith('[') && theSignsOfFailedCalls.Any(error.Contains);

    private bool IsExpected(string error) =>
        theExpectedErrors.Exists(error.Contains) || (theExpectsFailedCalls && IsFailedCall(error));

    private T Enter<T>(Func<T> lambda)
    {
        using (Current.Pool.Follow())
            return Current.Context.Run<T>(lambda);
    }

    private sealed record Run(GameContext Context, PoolWatch Pool);
}

/*
 * Registers the app's services on one root object and starts them in stages. Awake only registers;
 * Bootstrap then climbs from None through Core and Basic to Main and runs the stages that lie
 * between the current level and the wanted one. theIsBootstrappingFlag admits one climb at a time.
 * A hook on scene loading sends a run that began in another scene back to scene 0.
 */
namespace Tavrin;

/// <summary>
/// The order matters: Bootstrap compares levels by value, so a new one must stand at its place in
/// the climb.
/// </summary>
public enum BootstrapLevel
{
    None,
    Core,
    Basic,
    Main,
}

/// <summary>The root object: it lives as long as the process, owns the services and starts them level by level.</summary>
public sealed partial class Toolbox : SceneSingleton<Toolbox>
{
    private BootstrapLevel theCurrentBootstrapLevel;
    private bool theIsBootstrappingFlag;
    private int theFirstSceneIndex = -1;
    private TradeManager? theTradeManager;

    public Preferences Preferences => this.GetOrAddComponent<Preferences>();

    public FirebaseManager FirebaseManager => this.GetOrAddComponent<FirebaseManager>();

    public FacebookManager FacebookManager => this.GetOrAddComponent<FacebookManager>();

    public Auth Auth => this.GetOrAddComponent<Auth>();

    public TradeManager TradeManager => theTradeManager ?? throw new InvalidOperationException("Trades start at level Main.");

    /// <summary>Raises the services to a level. A stage that fails is logged, and tried again by the next call.</summary>
    public async Task Bootstrap(BootstrapLevel toLevel)
    {
        // A call made during a climb returns at once. It neither waits for that climb nor queues
        // its own level.
        if (theIsBootstrappingFlag || theCurrentBootstrapLevel >= toLevel)
        {
            Log.Warning("[Toolbox::Bootstrap] Currently already busy bootstrapping or specified level is already initialized.");
            return;
        }

        theIsBootstrappingFlag = true;
        Log.Info($"[Toolbox::Bootstrap] Moving from {theCurrentBootstrapLevel} to {toLevel} ...");
        try
        {
            // From None to Main all three stages run; from Basic to Main only StartMain does.
            if (theCurrentBootstrapLevel == BootstrapLevel.None)
                StartCore();
            if (theCurrentBootstrapLevel <= BootstrapLevel.Core && toLevel >= BootstrapLevel.Basic)
                await StartBasic();
            if (toLevel == BootstrapLevel.Main)
                StartMain();
            // Set only after the last stage. If StartMain fails on the way from None, the level
            // stays None and the next call repeats Core and Basic too, so the stages must bear
            // being run twice.
            theCurrentBootstrapLevel = toLevel;
            Log.Info($"[Toolbox::Bootstrap] Bootstrapped to {toLevel}.");
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }
        finally
        {
            theIsBootstrappingFlag = false;
        }
    }

    protected override void Awake()
    {
        Log.OutputEnabled = false;
        // Must precede the IsSingleton check, which reads the name that the base gives a
        // duplicate's object.
        base.Awake();
        Log.Info("[Toolbox] Awaken, initializing application...");
        if (!IsSingleton)
            return;
        Input.MultiTouchEnabled = false;
        World.TargetFrameRate = Device.Current.Window.RefreshRate;
        theFirstSceneIndex = Scenes.ActiveIndex;

        this.RegisterComponent<AppStats>();
        this.RegisterComponent<AdManager>();
        this.RegisterComponent<Synchronizer>();
        this.RegisterComponent<Preferences>();
        this.RegisterComponent<FirebaseManager>();
        this.RegisterComponent<FacebookManager>();
        this.RegisterComponent<Auth>();

        Scenes.Loaded += OnSceneLoaded;
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            ScheduleNotifications();
        else
            GameDataManager.Shared.CheckGameInterruption().Forget();
    }

    private static void StartCore()
    {
        LocaManager.Shared.Initialize();
        Solver.BoardSolver.Prepare().Forget();
        Sounds.Muted = !LocalStorage.Load(true, LocalStorage.Keys.AudioEnabled);
    }

    private async Task StartBasic()
    {
        // Auth takes its identity service from FirebaseManager, so that is awaited first. Auth
        // itself is not awaited: Basic can be reached while a session is still resuming.
        await FirebaseManager.Initialize();
        await FacebookManager.Initialize();
        Auth.Initialize().Forget();
    }

    private void StartMain()
    {
        this.RegisterComponent<AvatarCache>();
        theTradeManager ??= new TradeManager();
        AdManager.Shared.Initialize();
    }

    private void OnSceneLoaded(Scene scene)
    {
        Log.Info("[OnSceneLoaded] " + scene.Name);
        if (theFirstSceneIndex == 0)
            return;
        Log.Info("[OnSceneLoaded] Falling back to the boot scene");
        // Cleared before the load, or the arrival of scene 0 would come through here and load it
        // again without end.
        theFirstSceneIndex = 0;
        Scenes.Load(0);
    }
}

namespace Zintaro.Stage;

/// <summary>Behaviour that lives on a scene object. A scene object is its own first component.</summary>
public abstract class Component
{
    private SceneObject? theOwner;
    private bool theHasStarted;

    public SceneObject Owner
    {
        get => theOwner ?? throw new InvalidOperationException($"{GetType().Name} is on no scene object yet.");
        internal set => theOwner = value;
    }

    /// <summary>On stage, with neither its object nor any above it switched off.</summary>
    public bool IsLive { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool IsAwake { get; private set; }

    /// <summary>Runs a routine up to its first wait, then frame by frame until it ends or its object is switched off.</summary>
    public Routine Run(IEnumerable<Wait> steps) => Routine.Start(this, steps);

    /// <summary>Once, on joining the stage, active or not. Children wake before their parent.</summary>
    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Once, before the first <see cref="Update"/>.</summary>
    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    /// <summary>Every frame, after all updates, routines and tweens.</summary>
    protected virtual void LateUpdate()
    {
    }

    /// <summary>The window was minimised or is closing (true), or was restored.</summary>
    protected virtual void OnPause(bool paused)
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    internal void Wake()
    {
        if (IsAwake || IsDestroyed)
            return;
        IsAwake = true;
        Log.Guard(Awake);
    }

    internal void SetLive(bool live)
    {
        if (live == IsLive)
            return;
        IsLive = live;
        if (!live)
            Routine.StopAll(this);
        Log.Guard(live ? OnEnable : OnDisable);
    }

    internal void StartOnce()
    {
        if (theHasStarted)
            return;
        theHasStarted = true;
        Log.Guard(Start);
    }

    internal void Step() => Update();

    internal void LateStep() => LateUpdate();

    internal void Pause(bool paused) => OnPause(paused);

    internal void End()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        if (IsAwake)
            Log.Guard(OnDestroy);
    }
}

using System.Diagnostics;

namespace Hunt.Engine;

/// <summary>
/// The loop and the world it runs: scenes and their objects, the per-frame callback lists, routines,
/// clocks, deferred destroys and the engine systems. One frame (<see cref="Step"/>):
/// platform.BeginFrame and systems.FrameStart; 0..n fixed steps (each: Start of new components,
/// FixedUpdate, WaitFixedStep routines, systems.FixedStep); Start of new components; Update;
/// routines; systems.AfterUpdate; LateUpdate; systems.AfterLateUpdate; platform.Render;
/// WaitEndOfFrame routines; deferred destroys; scene loading steps.
/// <see cref="Current"/> is the engine the static facades (Time, SceneManager, GameObject.Find)
/// use; a new engine becomes current, and one is made headless on first use if none was.
/// Current follows the flow of control (threads, tasks and routines started from it see it), so
/// engines on parallel flows do not see each other; <see cref="State"/> holds the game's objects.
/// </summary>
public sealed class Engine : IDisposable
{
    // The flow's engine; a flow that never set one (a fresh test, a callback from outside) falls
    // back to the engine made or set last, as a single-engine process expects.
    private static readonly AsyncLocal<Engine?> s_flow = new();
    private static Engine? s_last;
    private readonly List<EngineSystem> _systems = [];
    private readonly CallbackList _updaters = new(CallbackSlot.Update);
    private readonly CallbackList _fixedUpdaters = new(CallbackSlot.FixedUpdate);
    private readonly CallbackList _lateUpdaters = new(CallbackSlot.LateUpdate);
    private readonly List<Component> _pendingStarts = [];
    private readonly List<PendingDestroy> _destroysLater = [];
    private List<PendingDestroy> _destroys = [];
    private List<PendingDestroy> _destroyBatch = [];
    private bool _quit;
    private bool _stepping;
    private bool _disposed;

    public Engine(IPlatform platform)
    {
        Platform = platform ?? throw new ArgumentNullException(nameof(platform));
        Clock = new FrameClock();
        Routines = new RoutineScheduler(Clock);
        Scenes = new SceneRegistry(this);
        // An engine built where another ran (a game started from a test's engine, a test's second game)
        // keeps its settings and seams; what the flow set since then overrides them.
        if (LastOfFlow is { } before)
        {
            State.InheritSlots(before.State);
        }
        MakeCurrent(this);
    }

    /// <summary>The engine the static facades use; made headless on first use when none exists.</summary>
    public static Engine Current
    {
        get => Peek() ?? new Engine(new HeadlessPlatform());
        set => MakeCurrent(value);
    }

    /// <summary>The current engine, or null where none was made (nothing is created to answer).</summary>
    public static Engine? CurrentOrNull => Peek();

    /// <summary>The engine this flow made or set itself, if it is still running.</summary>
    internal static Engine? OwnOfFlow => s_flow.Value is { _disposed: false } flow ? flow : null;

    /// <summary>The engine this flow made or set last, even if it has ended since.</summary>
    internal static Engine? LastOfFlow => s_flow.Value;

    /// <summary>The engine made or set last, by any flow; none while engines run side by side.</summary>
    internal static Engine? Last => SideBySide ? null : Volatile.Read(ref s_last);

    /// <summary>
    /// Set where engines run side by side (tests in parallel): a flow without an engine of its own
    /// then never borrows another flow's, but keeps what it sets to itself and makes its own engine
    /// when asked for one. Off, a callback from outside any engine's flow reaches the one game.
    /// </summary>
    public static bool SideBySide { get; set; }

    /// <summary>The objects the game keeps one of for this engine.</summary>
    public EngineState State { get; } = new();

    public IPlatform Platform { get; }

    public bool IsQuitting => _quit;

    /// <summary>Whether a frame (<see cref="Step"/>) is running.</summary>
    public bool InFrame => _stepping;

    public IReadOnlyList<EngineSystem> Systems => _systems;

    /// <summary>The split of the last finished frame.</summary>
    public FrameTimes LastFrameTimes { get; private set; }

    internal FrameClock Clock { get; }

    internal RoutineScheduler Routines { get; }

    internal SceneRegistry Scenes { get; }

    /// <summary>Adds a system; systems run by ascending Order, equal orders in the order added.</summary>
    public T AddSystem<T>(T system) where T : EngineSystem
    {
        ArgumentNullException.ThrowIfNull(system);
        if (_systems.Contains(system))
        {
            return system;
        }
        system.Engine = this;
        int index = _systems.Count;
        while (index > 0 && _systems[index - 1].Order > system.Order)
        {
            index--;
        }
        _systems.Insert(index, system);
        system.Attached();
        return system;
    }

    public T? GetSystem<T>() where T : EngineSystem
    {
        for (int i = 0; i < _systems.Count; i++)
        {
            if (_systems[i] is T match)
            {
                return match;
            }
        }
        return null;
    }

    public T GetOrAddSystem<T>() where T : EngineSystem, new() => GetSystem<T>() ?? AddSystem(new T());

    public bool RemoveSystem(EngineSystem system) => _systems.Remove(system);

    /// <summary>Runs frames until <see cref="Quit"/> or the platform asks to stop, then shuts down.</summary>
    public void Run()
    {
        while (!_quit && !Platform.QuitRequested)
        {
            Step();
        }
        for (int i = 0; i < _systems.Count; i++)
        {
            try
            {
                _systems[i].Shutdown();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{_systems[i].GetType().Name}.Shutdown");
            }
        }
        Platform.Shutdown();
    }

    /// <summary>Ends <see cref="Run"/> after the current frame.</summary>
    public void Quit() => _quit = true;

    /// <summary>Runs one frame.</summary>
    public void Step()
    {
        if (_stepping)
        {
            throw new InvalidOperationException("Engine.Step was called from inside a frame");
        }
        _stepping = true;
        Engine? previous = s_flow.Value;
        s_flow.Value = this;
        try
        {
            int fixedSteps = Clock.BeginFrame(Platform.BeginFrame());
            RunSystems(SystemHook.FrameStart);
            long fixedFrom = Stopwatch.GetTimestamp();
            for (int i = 0; i < fixedSteps; i++)
            {
                Clock.EnterFixedStep();
                try
                {
                    RunStarts();
                    RunFixedUpdate();
                    Routines.RunFixedStep();
                    RunSystems(SystemHook.FixedStep);
                }
                finally
                {
                    Clock.ExitFixedStep();
                }
            }
            long updateFrom = Stopwatch.GetTimestamp();
            RunStarts();
            RunUpdate();
            Routines.RunFrame();
            RunSystems(SystemHook.AfterUpdate);
            RunLateUpdate();
            RunSystems(SystemHook.AfterLateUpdate);
            long renderFrom = Stopwatch.GetTimestamp();
            try
            {
                Platform.Render();
            }
            catch (Exception e)
            {
                Log.Exception(e, "Render");
            }
            long renderTo = Stopwatch.GetTimestamp();
            LastFrameTimes = new FrameTimes(
                Stopwatch.GetElapsedTime(fixedFrom, updateFrom).TotalMilliseconds,
                Stopwatch.GetElapsedTime(updateFrom, renderFrom).TotalMilliseconds,
                Stopwatch.GetElapsedTime(renderFrom, renderTo).TotalMilliseconds);
            Routines.RunEndOfFrame();
            RunDestroys();
            Scenes.EndOfFrame();
        }
        finally
        {
            _stepping = false;
            if (previous is not null && previous != this)
            {
                s_flow.Value = previous;
            }
        }
    }

    /// <summary>Runs the given number of frames.</summary>
    public void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Step();
        }
    }

    public void Dispose()
    {
        // The flow keeps it as its last engine, for the settings the next one it builds starts from.
        _disposed = true;
        Interlocked.CompareExchange(ref s_last, null, this);
    }

    // A flow whose engine was ended elsewhere sees the next one, as it did before engines were per flow.
    private static Engine? Peek() => OwnOfFlow ?? Last;

    private static void MakeCurrent(Engine engine)
    {
        // What this flow kept before it had an engine (settings, services made first) belongs to it.
        EngineState.HandPendingTo(engine.State);
        s_flow.Value = engine;
        Volatile.Write(ref s_last, engine);
    }

    internal void Register(Component component)
    {
        CallbackFlags flags = component.Callbacks;
        if ((flags & CallbackFlags.Update) != 0)
        {
            _updaters.Add(component);
        }
        if ((flags & CallbackFlags.FixedUpdate) != 0)
        {
            _fixedUpdaters.Add(component);
        }
        if ((flags & CallbackFlags.LateUpdate) != 0)
        {
            _lateUpdaters.Add(component);
        }
        if (!component.Started)
        {
            if ((flags & CallbackFlags.NeedsStart) == 0)
            {
                component.Started = true;
            }
            else if (!component.StartQueued)
            {
                component.StartQueued = true;
                _pendingStarts.Add(component);
            }
        }
    }

    internal void Unregister(Component component)
    {
        _updaters.Remove(component);
        _fixedUpdaters.Remove(component);
        _lateUpdaters.Remove(component);
    }

    internal void QueueDestroy(object target, float delay)
    {
        if (delay > 0f)
        {
            _destroysLater.Add(new PendingDestroy(target, Clock.Seconds + delay));
            return;
        }
        if (target is GameObject gameObject)
        {
            if (gameObject.DestroyQueued)
            {
                return;
            }
            gameObject.DestroyQueued = true;
        }
        _destroys.Add(new PendingDestroy(target, 0));
    }

    private void RunStarts()
    {
        if (_pendingStarts.Count == 0)
        {
            return;
        }
        for (int i = 0; i < _pendingStarts.Count; i++)
        {
            Component c = _pendingStarts[i];
            c.StartQueued = false;
            if (c.Started || !c.Live)
            {
                continue;
            }
            c.Started = true;
            if ((c.Callbacks & CallbackFlags.Start) != 0)
            {
                c.Invoke(CallbackFlags.Start);
            }
        }
        _pendingStarts.Clear();
    }

    private void RunUpdate()
    {
        int frame = Clock.FrameCount;
        _updaters.BeginPass();
        try
        {
            for (int i = 0; i < _updaters.Count; i++)
            {
                Component? c = _updaters[i];
                if (c is null || !c.Started || c.LastUpdateFrame == frame)
                {
                    continue;
                }
                c.LastUpdateFrame = frame;
                c.Invoke(CallbackFlags.Update);
            }
        }
        finally
        {
            _updaters.EndPass();
        }
    }

    private void RunFixedUpdate()
    {
        long step = Clock.FixedStepCount;
        _fixedUpdaters.BeginPass();
        try
        {
            for (int i = 0; i < _fixedUpdaters.Count; i++)
            {
                Component? c = _fixedUpdaters[i];
                if (c is null || !c.Started || c.LastFixedStep == step)
                {
                    continue;
                }
                c.LastFixedStep = step;
                c.Invoke(CallbackFlags.FixedUpdate);
            }
        }
        finally
        {
            _fixedUpdaters.EndPass();
        }
    }

    private void RunLateUpdate()
    {
        int frame = Clock.FrameCount;
        _lateUpdaters.BeginPass();
        try
        {
            for (int i = 0; i < _lateUpdaters.Count; i++)
            {
                Component? c = _lateUpdaters[i];
                if (c is null || !c.Started || c.LastLateFrame == frame)
                {
                    continue;
                }
                c.LastLateFrame = frame;
                c.Invoke(CallbackFlags.LateUpdate);
            }
        }
        finally
        {
            _lateUpdaters.EndPass();
        }
    }

    private void RunDestroys()
    {
        if (_destroysLater.Count > 0)
        {
            double now = Clock.Seconds;
            for (int i = _destroysLater.Count - 1; i >= 0; i--)
            {
                if (_destroysLater[i].Due <= now + 1e-6)
                {
                    QueueDestroy(_destroysLater[i].Target, 0f);
                    _destroysLater.RemoveAt(i);
                }
            }
        }
        while (_destroys.Count > 0)
        {
            (_destroys, _destroyBatch) = (_destroyBatch, _destroys);
            foreach (PendingDestroy pending in _destroyBatch)
            {
                try
                {
                    if (pending.Target is GameObject gameObject)
                    {
                        gameObject.DestroyQueued = false;
                        gameObject.DestroyImmediateInternal();
                    }
                    else if (pending.Target is Component component && !component.IsDestroyed)
                    {
                        component.GameObject.DestroyComponentImmediate(component);
                    }
                }
                catch (Exception e)
                {
                    Log.Exception(e, "Destroy");
                }
            }
            _destroyBatch.Clear();
        }
    }

    private void RunSystems(SystemHook hook)
    {
        for (int i = 0; i < _systems.Count; i++)
        {
            EngineSystem system = _systems[i];
            try
            {
                switch (hook)
                {
                    case SystemHook.FrameStart: system.FrameStart(); break;
                    case SystemHook.FixedStep: system.FixedStep(); break;
                    case SystemHook.AfterUpdate: system.AfterUpdate(); break;
                    case SystemHook.AfterLateUpdate: system.AfterLateUpdate(); break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{system.GetType().Name}.{hook}");
            }
        }
    }

    internal void NotifySceneUnloading(Scene scene)
    {
        for (int i = 0; i < _systems.Count; i++)
        {
            try
            {
                _systems[i].OnSceneUnloading(scene);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{_systems[i].GetType().Name}.OnSceneUnloading");
            }
        }
    }

    private enum SystemHook
    {
        FrameStart,
        FixedStep,
        AfterUpdate,
        AfterLateUpdate,
    }

    private readonly record struct PendingDestroy(object Target, double Due);
}

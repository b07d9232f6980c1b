using System.Collections.Concurrent;

namespace Marrowby.Engine;

/// <summary>
/// One running game: its scenes, time, random source, log, systems and world-local state. Everything
/// outside (clock, input, storage, audio, renderer) is handed in, so a test can build a world, step it by
/// hand and throw it away. The world a thread works in is <see cref="Current"/>; it flows into tasks.
/// </summary>
public sealed class World : IDisposable
{
    private static readonly AsyncLocal<World?> CurrentWorld = new();

    private readonly Dictionary<object, object?> _locals = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Type, WorldSystem> _systemsByType = [];
    private readonly List<WorldSystem> _systems = [];
    private readonly Dictionary<Type, object> _services;
    private readonly Dictionary<string, object?> _loadedAssets = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<Action> _mainThreadQueue = new();
    private WorldSystem[] _systemOrder = [];
    private int _nextInstanceId;
    private double _lastFrameSeconds;
    private bool _disposed;

    public World(WorldSetup? setup = null)
    {
        setup ??= new WorldSetup();
        var previous = CurrentWorld.Value;
        CurrentWorld.Value = this;
        try
        {
            LogSink = setup.LogSink ?? new MemoryLogSink { Forward = new ConsoleLogSink { MinimumLevel = LogLevel.Warning } };
            Random = new RandomSource(setup.Seed);
            SceneCatalog = setup.Scenes;
            AssetCatalog = setup.Assets;
            _services = new Dictionary<Type, object>(setup.Services);
            Time = new TimeState { Clock = setup.Clock };
            Time.StartSeconds = setup.Clock.Seconds;
            _lastFrameSeconds = Time.StartSeconds;
            LayerNames[0] = "Default";
            Lifecycle = new Lifecycle(this);
            Routines = new RoutineRunner(this);
            DelayedCalls = new DelayedCalls(this);
            SceneState = new SceneState(this);
            MainThreadId = Environment.CurrentManagedThreadId;
        }
        finally
        {
            CurrentWorld.Value = previous ?? this;
        }
    }

    /// <summary>The world of this thread or task; throws when none was made or entered.</summary>
    public static World Current => CurrentWorld.Value ?? throw new InvalidOperationException("No world is running on this thread. Make a World, or Enter one.");

    public static World? CurrentOrNull => CurrentWorld.Value;

    public TimeState Time { get; }

    public RandomSource Random { get; }

    public ILogSink LogSink { get; }

    /// <summary>The log sink as a memory sink, when it is one (the default).</summary>
    public MemoryLogSink? LogMemory => LogSink as MemoryLogSink;

    public SceneCatalog SceneCatalog { get; }

    public AssetCatalog AssetCatalog { get; }

    /// <summary>Names of the 32 layers; unnamed ones are empty.</summary>
    public string[] LayerNames { get; } = new string[32];

    /// <summary>The thread that made the world, on which its frames run.</summary>
    public int MainThreadId { get; private set; }

    public IReadOnlyList<WorldSystem> Systems => _systems;

    internal Lifecycle Lifecycle { get; }

    internal RoutineRunner Routines { get; }

    internal DelayedCalls DelayedCalls { get; }

    internal SceneState SceneState { get; }

    /// <summary>True while <see cref="RunFrame"/> runs; between frames the frame count already names the next frame.</summary>
    internal bool IsInFrame { get; private set; }

    /// <summary>Makes this the current world of the calling thread and task until the result is disposed.</summary>
    public IDisposable Enter()
    {
        var previous = CurrentWorld.Value;
        CurrentWorld.Value = this;
        return new Scope(previous);
    }

    /// <summary>The system of type T in this world, made and attached on first use.</summary>
    public T GetSystem<T>()
        where T : WorldSystem, new()
    {
        if (_systemsByType.TryGetValue(typeof(T), out var existing))
        {
            return (T)existing;
        }
        var system = new T { World = this };
        _systemsByType[typeof(T)] = system;
        _systems.Add(system);
        _systemOrder = [.. _systems.OrderBy(s => s.Order)];
        system.OnAttached();
        return system;
    }

    /// <summary>The system of type T if it has been made.</summary>
    public T? FindSystem<T>()
        where T : WorldSystem
        => _systemsByType.TryGetValue(typeof(T), out var system) ? (T)system : null;

    /// <summary>A service handed in at set-up or later, or null.</summary>
    public T? GetService<T>()
        where T : class
        => _services.TryGetValue(typeof(T), out var service) ? (T)service : null;

    public void SetService<T>(T service)
        where T : class
        => _services[typeof(T)] = service;

    /// <summary>Queues work for the start of the next frame on the main thread; safe from any thread.</summary>
    public void Post(Action action) => _mainThreadQueue.Enqueue(action);

    /// <summary>Advances a manual clock by <paramref name="seconds"/> and runs one frame.</summary>
    /// <remarks>
    /// Only a <see cref="ManualClock"/> is moved. On any other clock <paramref name="seconds"/> is ignored and
    /// the frame runs on the real time passed since the last one (often next to none), which start-up checks
    /// on the wall clock rely on; a test that needs time to move builds its world on a manual clock.
    /// </remarks>
    public void Step(float seconds)
    {
        if (Time.Clock is ManualClock manual)
        {
            manual.Advance(seconds);
        }
        RunFrame();
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="seconds"/> each on a manual clock (see <see cref="Step(float)"/>).</summary>
    public void Step(int frames, float seconds)
    {
        for (var i = 0; i < frames; i++)
        {
            Step(seconds);
        }
    }

    /// <summary>Loads a catalogue scene at once, outside the frame (for start-up and tests).</summary>
    public Scene LoadSceneNow(int buildIndex, LoadMode mode = LoadMode.Single)
    {
        using var _ = Enter();
        var definition = SceneCatalog.Get(buildIndex)
            ?? throw new ArgumentOutOfRangeException(nameof(buildIndex), $"The catalogue holds {SceneCatalog.Count} scenes.");
        return SceneState.LoadNow(definition, buildIndex, mode);
    }

    /// <summary>Runs one frame: time, input, fixed steps, frame hooks, routines, late hooks, destruction and scene loads.</summary>
    public void RunFrame()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        using var _ = Enter();
        MainThreadId = Environment.CurrentManagedThreadId;
        IsInFrame = true;
        try
        {
            RunFramePhases();
        }
        finally
        {
            IsInFrame = false;
        }
    }

    private void RunFramePhases()
    {
        DrainMainThreadQueue();
        AdvanceClocks();

        foreach (var system in _systemOrder)
        {
            Guard(system, static s => s.EarlyFrame());
        }
        Lifecycle.RunFirstFrames();
        RunFixedSteps();
        Lifecycle.RunFirstFrames();

        Lifecycle.RunFrames();
        DelayedCalls.Run();
        Routines.Resume(RoutinePhase.Frame);
        foreach (var system in _systemOrder)
        {
            Guard(system, static s => s.Frame());
        }

        Lifecycle.RunLateFrames();
        foreach (var system in _systemOrder)
        {
            Guard(system, static s => s.LateFrame());
        }

        Routines.Resume(RoutinePhase.EndOfFrame);
        Lifecycle.ProcessDestroys();
        foreach (var system in _systemOrder)
        {
            Guard(system, static s => s.EndOfFrame());
        }
        SceneState.ProcessPendingLoads();
        Time.FrameCount++;
    }

    private void AdvanceClocks()
    {
        var now = Time.Clock.Seconds;
        var real = (float)Math.Clamp(now - _lastFrameSeconds, 0d, Time.MaximumDelta);
        _lastFrameSeconds = now;
        Time.UnscaledDelta = real;
        Time.FrameDelta = real * Time.Scale;
        Time.UnscaledTimeDouble += real;
        Time.TimeDouble += Time.FrameDelta;
    }

    private void RunFixedSteps()
    {
        var step = Time.FixedDelta;
        if (step <= 0f || Time.Scale <= 0f)
        {
            Time.FixedAlpha = 0f;
            return;
        }
        Time.Accumulator += Time.FrameDelta;
        var steps = 0;
        while (Time.Accumulator >= step - 1e-9)
        {
            if (steps == Time.MaximumStepsPerFrame)
            {
                // Too far behind: drop the backlog rather than spiral.
                Time.Accumulator = 0d;
                break;
            }
            Time.Accumulator -= step;
            Time.FixedTimeDouble += step;
            Time.InFixedStep = true;
            try
            {
                Lifecycle.RunFixedSteps();
                foreach (var system in _systemOrder)
                {
                    Guard(system, static s => s.FixedStep());
                }
                Routines.Resume(RoutinePhase.FixedStep);
            }
            finally
            {
                Time.InFixedStep = false;
            }
            steps++;
        }
        Time.FixedAlpha = (float)Math.Clamp(Time.Accumulator / step, 0d, 1d);
    }

    private void DrainMainThreadQueue()
    {
        // Only what was queued before this frame began, so that work that re-posts itself cannot starve the frame.
        var count = _mainThreadQueue.Count;
        for (var i = 0; i < count && _mainThreadQueue.TryDequeue(out var action); i++)
        {
            try
            {
                action();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    internal int NextInstanceId() => Interlocked.Increment(ref _nextInstanceId);

    internal T GetLocal<T>(WorldLocal<T> key, Func<T> create)
    {
        if (_locals.TryGetValue(key, out var value))
        {
            return (T)value!;
        }
        var made = create();
        _locals[key] = made;
        return made;
    }

    internal void SetLocal<T>(WorldLocal<T> key, T value) => _locals[key] = value;

    /// <summary>The resources made so far by <see cref="LoadAsset"/>, those destroyed since left out.</summary>
    internal IEnumerable<object> LoadedAssets => _loadedAssets.Values.Where(static a => a is not null and not EngineObject { IsDestroyed: true })!;

    internal object? LoadAsset(string name)
    {
        if (_loadedAssets.TryGetValue(name, out var loaded))
        {
            return loaded is EngineObject { IsDestroyed: true } ? null : loaded;
        }
        var factory = AssetCatalog.Factory(name);
        if (factory is null)
        {
            return null;
        }
        object? made;
        try
        {
            made = factory();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            made = null;
        }
        if (made is EngineObject engineObject && string.IsNullOrEmpty(engineObject.Name))
        {
            engineObject.Name = name[(name.LastIndexOf('/') + 1)..];
        }
        _loadedAssets[name] = made;
        if (made is ConfigAsset asset)
        {
            asset.EnsureAwake();
        }
        return made;
    }

    /// <summary>Destroys every object and lets each system let go of what it holds.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        using (Enter())
        {
            foreach (var scene in SceneState.Loaded.ToArray())
            {
                SceneState.Unload(scene);
            }
            foreach (var root in SceneState.Kept.RootObjects.ToArray())
            {
                Lifecycle.DestroyNow(root);
            }
            foreach (var system in _systems)
            {
                Guard(system, static s => s.Disposed());
            }
        }
        _disposed = true;
        if (CurrentWorld.Value == this)
        {
            CurrentWorld.Value = null;
        }
    }

    private static void Guard(WorldSystem system, Action<WorldSystem> phase)
    {
        try
        {
            phase(system);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, system);
        }
    }

    private sealed class Scope(World? previous) : IDisposable
    {
        public void Dispose() => CurrentWorld.Value = previous;
    }
}

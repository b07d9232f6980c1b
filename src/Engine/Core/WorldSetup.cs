namespace Marrowby.Engine;

/// <summary>What a world is handed when it is made: its clock, seed, log, scenes, resources and outside services.</summary>
public sealed class WorldSetup
{
    private readonly Dictionary<Type, object> _services = [];

    /// <summary>Real time. Defaults to a manual clock that moves only through <see cref="World.Step(float)"/>.</summary>
    public IClock Clock { get; init; } = new ManualClock();

    /// <summary>Seed of the shared random source.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>Where log lines go; by default a memory sink that also writes warnings and errors to the console.</summary>
    public ILogSink? LogSink { get; init; }

    public SceneCatalog Scenes { get; init; } = new();

    public AssetCatalog Assets { get; init; } = new();

    /// <summary>Services the engine reads but does not make: input, storage, audio output, renderer, web.</summary>
    public IReadOnlyDictionary<Type, object> Services => _services;

    /// <summary>Hands in a service under the type callers ask for.</summary>
    public WorldSetup With<T>(T service)
        where T : class
    {
        _services[typeof(T)] = service;
        return this;
    }
}

using Marrowby.Engine;

namespace Tessel.Benchmarks;

/// <summary>Runs each benchmark inside a world of its own, entered for the benchmark's thread.</summary>
public abstract class WorldBenchmark
{
    private World? _world;
    private IDisposable? _scope;

    /// <summary>Cells or pixels a side.</summary>
    [BenchmarkDotNet.Attributes.Params(64, 256, 1024)]
    public int Side { get; set; }

    [BenchmarkDotNet.Attributes.GlobalSetup]
    public void Setup()
    {
        _world = new World();
        _scope = _world.Enter();
        Build();
    }

    [BenchmarkDotNet.Attributes.GlobalCleanup]
    public void Cleanup()
    {
        _scope?.Dispose();
        _world?.Dispose();
    }

    /// <summary>Makes the input of size <see cref="Side"/>.</summary>
    protected abstract void Build();
}

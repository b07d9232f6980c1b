using BenchmarkDotNet.Attributes;
using Marrowby.Engine;

namespace Tessel.Benchmarks;

/// <summary>
/// One pass of the dispatcher's normal set over 10,000 updatees against a plain loop over the same
/// objects. The pass should allocate nothing and cost no more than twice the loop.
/// </summary>
[MemoryDiagnoser]
public class DispatcherBenchmark
{
    private const int Count = 10_000;

    private readonly List<Counter> plain = [];
    private World world = null!;
    private IDisposable scope = null!;
    private Updater.UpdateSet set = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = new World();
        scope = world.Enter();
        for (var i = 0; i < Count; i++)
        {
            var counter = new Counter();
            plain.Add(counter);
            Updater.Register(counter, UpdateType.Normal, false);
        }
        set = Updater.Universal.NormalSet;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        scope.Dispose();
        world.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void PlainLoop()
    {
        foreach (var counter in plain)
        {
            counter.DoUpdate(0.016f, UpdateType.Normal, false);
        }
    }

    [Benchmark]
    public void DispatcherPass() => set.Update(0.016f);

    private sealed class Counter : IUpdatee
    {
        private float total;

        public void DoUpdate(float dt, UpdateType updateType, bool realtime) => total += dt;
    }
}

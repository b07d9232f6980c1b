using BenchmarkDotNet.Attributes;
using Marrowby.Engine;

namespace Marrowby.Benchmarks;

/// <summary>
/// One frame of a world holding <see cref="Count"/> things of one kind: compare the rows of one kind
/// to see how the frame grows with ten times as many.
/// </summary>
[MemoryDiagnoser]
public class FrameScalingBenchmark
{
    /// <summary>Seconds of one frame.</summary>
    private const float Frame = 1f / 30f;

    /// <summary>Metres between two neighbours in the grid the things stand in.</summary>
    private const float Spacing = 2f;

    private World? _world;
    private IDisposable? _scope;

    /// <summary>What fills the world.</summary>
    public enum Filling
    {
        Components,
        Colliders,
        Tweens,
    }

    [Params(100, 1000)]
    public int Count { get; set; }

    [Params(Filling.Components, Filling.Colliders, Filling.Tweens)]
    public Filling Kind { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _world = new World();
        _scope = _world.Enter();
        var side = (int)MathF.Ceiling(MathF.Sqrt(Count));
        for (var i = 0; i < Count; i++)
        {
            var o = new SceneObject("thing " + i);
            o.Transform.Position = new Vector3(i % side * Spacing, 1f, i / side * Spacing);
            Fill(o, i);
        }

        // Past the first frames, so that every hook has woken and the measured frames are steady.
        _world.Step(10, Frame);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _scope?.Dispose();
        _world?.Dispose();
    }

    [Benchmark]
    public void OneFrame() => _world!.Step(Frame);

    private void Fill(SceneObject o, int i)
    {
        switch (Kind)
        {
            case Filling.Components:
                o.AddComponent<Spinner>();
                break;
            case Filling.Colliders:
                o.AddComponent<BoxCollider>().Size = Vector3.One;
                var body = o.AddComponent<Rigidbody>();
                body.UseGravity = false;
                body.IsKinematic = i % 2 == 0;
                break;
            case Filling.Tweens:
                var t = o.Transform;
                Tween.To(() => t.Position, p => t.Position = p, t.Position + Vector3.Up, 1f).SetLoops(-1, LoopType.Yoyo);
                break;
        }
    }

    /// <summary>A component that does a little work every frame.</summary>
    public sealed class Spinner : Component
    {
        protected override void OnFrame() => Transform.Rotate(new Vector3(0f, 90f * GameTime.Delta, 0f));
    }
}

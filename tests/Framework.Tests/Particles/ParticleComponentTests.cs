/*
 * Checks the components that watch particle systems and raise events when they emit, stop or
 * complete. Burst sets up a short system, World.Step plays it and the tests count the reports.
 * Where a component should pick up its settings on being enabled, the object is kept inactive
 * until they are assigned. Steps are chosen against the 0.2 second duration and lifetime, which
 * decide when a system has finished.
 */
namespace Tessel.Tests.Particles;

public sealed class ParticleComponentTests : WorldTest
{
    private static ParticleSystem Burst(SceneObject o)
    {
        var ps = o.AddComponent<ParticleSystem>();
        // Without looping, emission ends after 0.2 seconds and the last particle dies about 0.2
        // later, so a system is finished after roughly 0.4.
        ps.Looping = false;
        ps.Duration = 0.2f;
        ps.StartLifetime = 0.2f;
        ps.RateOverTime = 50f;
        return ps;
    }

    [Fact]
    public void AutoEventsReportCompletionOncePerEnabling()
    {
        var o = new SceneObject("fx");
        o.SetActive(false);
        var ps = Burst(o);
        var wrapper = o.AddComponent<ParticlesWrapper>();
        wrapper.ps = ps;
        wrapper.autoEvents = true;
        var completes = 0;
        var stops = 0;
        wrapper.onComplete.AddListener(_ => completes++);
        wrapper.onStop.AddListener(_ => stops++);
        o.SetActive(true);
        wrapper.Play();
        // Switching the wrapper off and on makes a second enabling within the same playback, hence
        // two completions and two stops from one run.
        wrapper.Enabled = false;
        wrapper.Enabled = true;
        World.Step(60, 0.02f);
        Assert.Equal(2, completes);
        Assert.Equal(2, stops);
        Assert.False(ps.IsAlive());
    }

    [Fact]
    public void NewParticlesAreReportedOnceEach()
    {
        var o = new SceneObject("fx");
        var ps = Burst(o);
        var wrapper = o.AddComponent<ParticlesWrapper>();
        wrapper.ps = ps;
        var reported = new List<uint>();
        ps.Play();
        // The random seed serves as the particle's identity here, which lets the final comparison
        // detect both missing and repeated reports.
        wrapper.OnEmit((_, p) => reported.Add(p.RandomSeed));
        // Half-length frames: a particle comes every other frame, so a frame without one must report nothing.
        World.Step(10, 0.01f);
        // Every particle emitted so far (none has died yet) was reported, and none twice.
        Assert.Equal(5, ps.ParticleCount);
        Assert.Equal(ps.Particles.ToArray().Select(static p => p.RandomSeed), reported);
    }

    [Fact]
    public void AutoSearchKeepsOnlyRootSystems()
    {
        var root = new SceneObject("root");
        Burst(root);
        for (var i = 0; i < 2; i++)
        {
            var child = new SceneObject("child");
            child.Transform.SetParent(root.Transform);
            Burst(child);
        }
        var listener = root.AddComponent<MultipleParticlesListener>();
        listener.AutoSearch();
        // The root and both children carry a system; by default only the topmost one is kept.
        Assert.Single(listener.particles!);
        listener.autoSearchOnlyRoots = false;
        listener.AutoSearch();
        Assert.Equal(3, listener.particles!.Length);
    }

    [Fact]
    public void GroupedListenersReportOnceForAll()
    {
        var root = new SceneObject("group");
        root.SetActive(false);
        var systems = new[] { new SceneObject("a"), new SceneObject("b") }.Select(o =>
        {
            o.Transform.SetParent(root.Transform);
            return Burst(o);
        }).ToArray();
        // The second system outlasts the first by 0.3 seconds, so reporting each stop separately
        // would give two entries.
        systems[1].Duration = 0.5f;
        var listener = root.AddComponent<MultipleParticlesListener>();
        listener.particles = systems;
        listener.grouped = true;
        var stops = new List<ParticleSystem?>();
        listener.onStop.AddListener(stops.Add);
        root.SetActive(true);
        foreach (var s in systems)
        {
            s.Play();
        }
        World.Step(60, 0.02f);
        // A grouped report stands for no single system, so its argument is null.
        Assert.Equal([null], stops);
    }
}

/*
 * Checks the life of components and scenes: hook order, deferred destruction, activation, cloning,
 * scene loading, per-world state and fixed steps. The constructor enters a world, so calls that
 * name no world act on it; a test needing its own setup builds a second world and enters that on
 * top. Hooks append to Recorder.Calls or raise Counter.Wakes, and nothing advances until a test
 * calls Step. The lists hold calls since the last Clear, so where a test clears decides what it
 * compares.
 */
namespace Marrowby.Engine.Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly World _world = new();
    private readonly IDisposable _scope;

    public LifecycleTests() => _scope = _world.Enter();

    public void Dispose()
    {
        _scope.Dispose();
        _world.Dispose();
    }

    private sealed class Recorder : Component
    {
        /// <summary>
        /// WorldLocal gives each world its own list, so calls made in one world do not appear in
        /// another's. Early writes here too, which puts both components in one sequence.
        /// </summary>
        public static readonly WorldLocal<List<string>> Calls = new(() => []);
        /// <summary>
        /// Read when a hook runs, so a hook that fires before the label is assigned is recorded as
        /// ".wake".
        /// </summary>
        public string Label = "";

        protected override void OnWake() => Calls.Value.Add($"{Label}.wake");
        protected override void OnEnabled() => Calls.Value.Add($"{Label}.enable");
        protected override void OnFirstFrame() => Calls.Value.Add($"{Label}.first");
        protected override void OnFixedStep() => Calls.Value.Add($"{Label}.fixed");
        protected override void OnFrame() => Calls.Value.Add($"{Label}.frame");
        protected override void OnLateFrame() => Calls.Value.Add($"{Label}.late");
        protected override void OnDisabled() => Calls.Value.Add($"{Label}.disable");
        protected override void OnDestroyed() => Calls.Value.Add($"{Label}.destroy");
    }

    /// <summary>
    /// A lower order goes first. In the scene build below, Early is added after Recorder and still
    /// wakes and runs its frame before it.
    /// </summary>
    [ExecutionOrder(-10)]
    private sealed class Early : Component
    {
        protected override void OnWake() => Recorder.Calls.Value.Add("early.wake");
        protected override void OnFrame() => Recorder.Calls.Value.Add("early.frame");
    }

    private sealed class Thrower : Component
    {
        protected override void OnFrame() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void HooksRunInLifeOrderAndDestructionWaitsForTheEndOfTheFrame()
    {
        var o = new SceneObject("a");
        var r = o.AddComponent<Recorder>();
        r.Label = "a";
        // Added at run time to an active object, it woke at once: before the label was set.
        Assert.Equal([".wake", ".enable"], Recorder.Calls.Value);
        Recorder.Calls.Value.Clear();

        // This frame is long enough for one fixed step; the 0.01 frame in the scene build test is
        // too short for any.
        _world.Step(0.02f);
        Assert.Equal(["a.first", "a.fixed", "a.frame", "a.late"], Recorder.Calls.Value);
        Recorder.Calls.Value.Clear();

        // Destroy only requests the removal: the object still exists and gets a whole further
        // frame before its disable and destroy hooks run.
        EngineObject.Destroy(o);
        Assert.False(o.IsDestroyed);
        Assert.True(o.Exists());
        _world.Step(0.02f);
        Assert.True(o.IsDestroyed);
        Assert.False(((object)r).Exists());
        Assert.Equal(["a.fixed", "a.frame", "a.late", "a.disable", "a.destroy"], Recorder.Calls.Value);
    }

    [Fact]
    public void SceneBuildSetsAuthoredFieldsBeforeWakingAndHonoursExecutionOrder()
    {
        // Declared before its scope, this world is disposed after the scope is left, since using
        // declarations unwind in reverse.
        using var world = new World(new WorldSetup
        {
            Scenes = new SceneCatalog(new SceneDefinition("main", _ =>
            {
                // Inside a scene build waking waits until the builder has finished, so the label
                // is already set and the record reads "r.wake". Outside a build the same line
                // would record ".wake".
                new SceneObject("r").AddComponent<Recorder>().Label = "r";
                new SceneObject("e").AddComponent<Early>();
            })),
        });
        using var scope = world.Enter();
        world.LoadSceneNow(0);
        Assert.Equal(["early.wake", "r.wake", "r.enable"], Recorder.Calls.Value);
        Recorder.Calls.Value.Clear();
        world.Step(0.01f);
        // The first-frame hook of r comes before the frame hook of Early despite Early's lower
        // order, so order sorts components within a phase and does not move one across phases.
        Assert.Equal(["r.first", "early.frame", "r.frame", "r.late"], Recorder.Calls.Value);
    }

    [Fact]
    public void DeactivatingRunsDisableAndActivatingWakesOnlyOnce()
    {
        var parent = new SceneObject("p");
        var child = new SceneObject("c");
        child.Transform.SetParent(parent.Transform);
        child.SetActive(false);
        var r = child.AddComponent<Recorder>();
        r.Label = "c";
        // A component added to an inactive object does not wake until that object is activated.
        Assert.Empty(Recorder.Calls.Value);

        child.SetActive(true);
        // Switching the parent off and on disables and enables the child through the hierarchy,
        // without a second wake.
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.Equal(["c.wake", "c.enable", "c.disable", "c.enable"], Recorder.Calls.Value);
        Assert.True(child.ActiveInHierarchy);
    }

    [Fact]
    public void AnExceptionInOneHookIsLoggedAndTheFrameGoesOn()
    {
        new SceneObject("bad").AddComponent<Thrower>();
        new SceneObject("good").AddComponent<Recorder>().Label = "g";
        Recorder.Calls.Value.Clear();
        _world.Step(0.01f);
        // The good object's frame hook ran in the same step as the throw, so the exception stopped
        // neither the frame nor the other component.
        Assert.Contains("g.frame", Recorder.Calls.Value);
        Assert.True(_world.LogMemory!.Contains("boom", LogLevel.Error));
    }

    /// <summary>
    /// Holds one scene reference and one list, the two things a deep copy would treat specially if
    /// it looked inside structs.
    /// </summary>
    private struct Slot
    {
        public SceneObject? Target;
        public List<int> Items;
    }

    /// <summary>
    /// Each field is a separate case for the copier: a reference to a child, to the component
    /// itself, to a list of components, to something outside the template, and a field marked as
    /// not serialized.
    /// </summary>
    private sealed class Holder : Component
    {
        public Slot Slot;
        public SceneObject? Child;
        public Holder? Self;
        public List<Component> Refs = [];
        public Transform? Outside;
        [NonSerialized]
        public int RuntimeCounter;
    }

    [Fact]
    public void InstantiatingDeepCopiesAndRemapsInnerReferences()
    {
        var outside = new SceneObject("outside");
        var template = SceneObject.CreateTemplate("tpl");
        var child = SceneObject.CreateTemplate("child");
        child.Transform.SetParent(template.Transform);
        var holder = template.AddComponent<Holder>();
        var childRecorder = child.AddComponent<Recorder>();
        holder.Child = child;
        holder.Self = holder;
        holder.Refs.Add(childRecorder);
        holder.Outside = outside.Transform;
        holder.RuntimeCounter = 5;
        childRecorder.Label = "copy";
        // Components on templates do not wake, so adding them has recorded nothing.
        Assert.Empty(Recorder.Calls.Value);

        var copy = EngineObject.Instantiate(template);
        var copyHolder = copy.GetComponent<Holder>()!;
        Assert.NotSame(holder, copyHolder);
        Assert.Same(copyHolder, copyHolder.Self);
        // References to objects inside the template point at their counterparts in the copy, while
        // the one to the outside object is kept as it is.
        Assert.Same(copy.Transform.GetChild(0).SceneObject, copyHolder.Child);
        Assert.Same(copyHolder.Child!.GetComponent<Recorder>(), copyHolder.Refs[0]);
        Assert.NotSame(holder.Refs, copyHolder.Refs);
        Assert.Same(outside.Transform, copyHolder.Outside);
        // The NonSerialized field is skipped, so the copy has the default 0 and not the template's
        // 5.
        Assert.Equal(0, copyHolder.RuntimeCounter);
        // The label appears in the wake record, so field values are copied before the copy wakes.
        Assert.Equal(["copy.wake", "copy.enable"], Recorder.Calls.Value);
        Assert.Equal("tpl(Clone)", copy.Name);
    }

    [Fact]
    public void AStructIsCopiedAsItStands()
    {
        var template = SceneObject.CreateTemplate("tpl");
        var child = SceneObject.CreateTemplate("child");
        child.Transform.SetParent(template.Transform);
        var holder = template.AddComponent<Holder>();
        holder.Slot = new Slot { Target = child, Items = [1] };

        var copy = EngineObject.Instantiate(template).GetComponent<Holder>()!;
        // Neither remapped nor copied: the struct's reference and list are the template's own.
        Assert.Same(child, copy.Slot.Target);
        Assert.Same(holder.Slot.Items, copy.Slot.Items);
    }

    /// <summary>
    /// A constant reading means no time passes between frames. A world given this clock takes its
    /// time from it and not from the length passed to Step: two steps of 0.5 count two frames and
    /// leave the time at 0.
    /// </summary>
    private sealed class FrozenClock : IClock
    {
        public double Seconds => 1d;
    }

    [Fact]
    public void SteppingAWorldOnAnotherClockRunsAFrameWithoutMovingTime()
    {
        using var world = new World(new WorldSetup { Clock = new FrozenClock() });
        world.Step(2, 0.5f);
        Assert.Equal(2, world.Time.FrameCount);
        Assert.Equal(0d, world.Time.TimeDouble);
    }

    private sealed class Counter : Component
    {
        public static readonly WorldLocal<int> Wakes = new();

        protected override void OnWake() => Wakes.Value++;
    }

    /// <summary>
    /// Scene "a" has index 0 and "b" index 1. Each adds one Counter, so the wake count tells how
    /// many scene builds have run.
    /// </summary>
    private static World TwoSceneWorld() => new(new WorldSetup
    {
        Scenes = new SceneCatalog(
            new SceneDefinition("a", _ => new SceneObject("in-a").AddComponent<Counter>()),
            new SceneDefinition("b", _ => new SceneObject("in-b").AddComponent<Counter>())),
    });

    [Fact]
    public void SceneLoadsTakeEffectAfterTheFrameAndKeptObjectsSurvive()
    {
        using var world = TwoSceneWorld();
        using var scope = world.Enter();
        world.LoadSceneNow(0);
        var kept = new SceneObject("kept");
        EngineObject.KeepAcrossLoads(kept);
        var inA = SceneObject.Find("in-a")!;

        // The load is only requested here. The old scene stays active until the coming step ends,
        // so inA can still be used up to that point.
        var operation = Scenes.Load("b")!;
        Assert.False(operation.IsDone);
        Assert.Equal("a", Scenes.Active.Name);
        world.Step(0.01f);
        Assert.True(operation.IsDone);
        Assert.Equal("b", Scenes.Active.Name);
        Assert.True(inA.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        Assert.NotNull(SceneObject.Find("in-b"));
        // One wake came from each scene; surviving the load did not build anything twice.
        Assert.Equal(2, Counter.Wakes.Value);
    }

    [Fact]
    public void ABackgroundLoadWaitsForActivationAndAnAdditiveOneKeepsTheActiveScene()
    {
        using var world = TwoSceneWorld();
        using var scope = world.Enter();
        world.LoadSceneNow(0);
        Assert.Equal(["a"], Scenes.LoadedScenes.Select(s => s.Name));
        var operation = Scenes.LoadAsync(1, LoadMode.Additive)!;
        // While activation is held back the load stops at 0.9 and builds nothing, however many
        // steps follow. Allowing it lets the next step finish.
        operation.AllowActivation = false;
        var completed = 0;
        operation.Completed += _ => completed++;
        world.Step(3, 0.02f);
        Assert.False(operation.IsDone);
        Assert.Equal(0.9f, operation.Progress);
        Assert.Null(SceneObject.Find("in-b"));

        operation.AllowActivation = true;
        world.Step(0.02f);
        Assert.True(operation.IsDone);
        Assert.Equal(1, completed);
        Assert.Equal("b", operation.Scene!.Name);
        Assert.Equal("a", Scenes.Active.Name);
        Assert.Equal(2, Scenes.LoadedScenes.Count);
        Assert.Equal(2, SceneObject.FindAll<Counter>().Length);
        // The catalog has only indexes 0 and 1, so an unknown index or name returns null instead
        // of throwing.
        Assert.Null(Scenes.Load(7));
        Assert.Null(Scenes.Load("nowhere"));
    }

    [Fact]
    public void WorldLocalStateIsFreshInEveryWorld()
    {
        Counter.Wakes.Value = 7;
        using var other = new World();
        // Leaving this inner scope makes the outer world current again, which is why the value
        // read afterwards is 7.
        using (other.Enter())
        {
            Assert.Equal(0, Counter.Wakes.Value);
        }
        Assert.Equal(7, Counter.Wakes.Value);
    }

    /// <summary>
    /// The expected count is scale times frame divided by step: 1 * 0.1 / 0.02 gives 5. A scale of
    /// zero gives none, and so does a step of zero, which must not loop forever. A 5 second frame
    /// would ask for 250 steps and is cut to 8.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.02f, 0.1f, 5)]
    [InlineData(0f, 0.02f, 0.1f, 0)]
    [InlineData(1f, 0f, 0.1f, 0)]
    [InlineData(1f, 0.02f, 5f, 8)]
    public void FixedStepsFollowScaleAndStepAndCatchUpIsCapped(float scale, float step, float frame, int expected)
    {
        _world.Time.Scale = scale;
        _world.Time.FixedDelta = step;
        // Raised above the longest frame used, so the 5 second case is limited by the cap on steps
        // and not by this limit on the frame.
        _world.Time.MaximumDelta = 10f;
        new SceneObject("r").AddComponent<Recorder>().Label = "r";
        Recorder.Calls.Value.Clear();
        _world.Step(frame);
        Assert.Equal(expected, Recorder.Calls.Value.Count(c => c == "r.fixed"));
    }
}

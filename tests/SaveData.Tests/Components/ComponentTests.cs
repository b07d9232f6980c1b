/*
 * Checks singletons, enum-indexed resources, an image toggle and a frame counter inside the world
 * that the base class supplies. The singleton tests add components to scene objects, then step the
 * world so that destruction has taken effect before it is checked. Where the order of waking
 * matters, a test builds its object inactive and activates it once everything is in place. The
 * frame counter test changes the time scale between steps to tell game time from real time.
 */
namespace Halvard.Tests;

public sealed class ComponentTests : WorldTest
{

    /// <summary>
    /// Declared out of numeric order and with gaps, so value, declaration order and position all
    /// differ: sorted by value the members are 0, 2, 5, which puts Last at position 2.
    /// </summary>
    private enum Slot
    {
        First = 0,
        Last = 5,
        Middle = 2,
    }

    private sealed class Manager : Singleton<Manager>
    {
    }

    private sealed class Service : PersistentSingleton<Service>, ICanInit
    {
        /// <summary>
        /// Records every Init call in order, so a repeated initialisation shows up as a duplicate
        /// entry.
        /// </summary>
        public static readonly WorldLocal<List<Service>> Inits = new(() => []);

        public void Init() => Inits.Value.Add(this);
    }

    /// <summary>Asks for the service while waking, before the service on the same object has woken.</summary>
    private sealed class EarlyCaller : Component
    {
        public Service? Seen { get; private set; }

        protected override void OnWake() => Seen = Service.I;
    }

    [Fact]
    public void ASecondSingletonDestroysItselfAndNamesItsTypeOnce()
    {
        var first = new SceneObject("a").AddComponent<Manager>();
        var second = new SceneObject("b").AddComponent<Manager>();
        Assert.Same(first, Manager.I);
        // The duplicate is checked for destruction only after a step has run.
        World.Step(0.01f);
        Assert.True(second.SceneObject.IsDestroyed);
        Assert.Single(World.LogMemory!.Entries, e => e.Level == LogLevel.Error && e.Message == "2 instances of Manager destroy 1");

        EngineObject.Destroy(first.SceneObject);
        World.Step(0.01f);
        // With the holder gone the slot is empty again, so the third instance is accepted and not
        // treated as a duplicate.
        Assert.Null(Manager.I);
        var third = new SceneObject("c").AddComponent<Manager>();
        Assert.Same(third, Manager.I);
    }

    [Fact]
    public void APersistentSingletonIsFoundInitialisedOnceAndKeptAcrossLoads()
    {
        var parent = new SceneObject("parent");
        var holder = new SceneObject("holder");
        holder.Transform.SetParent(parent.Transform);
        // Inactive while the components are added, so neither wakes until both are there; the
        // caller, added first, then asks before the service has woken.
        holder.SetActive(false);
        var caller = holder.AddComponent<EarlyCaller>();
        var service = holder.AddComponent<Service>();
        holder.SetActive(true);

        Assert.Same(service, caller.Seen);
        Assert.Same(service, Service.I);
        // One entry, although the service was reached twice: by the early lookup and by its own
        // waking.
        Assert.Equal([service], Service.Inits.Value);
        // Being kept takes the object out of its parent, which belongs to the ordinary scene.
        Assert.Null(holder.Transform.Parent);
        Assert.Equal(SceneKind.Kept, holder.Scene.Kind);
    }

    [Fact]
    public void DestroyingADuplicateLeavesTheSurvivorInitialisedOnce()
    {
        var service = new SceneObject("a").AddComponent<Service>();
        var duplicate = new SceneObject("b").AddComponent<Service>();
        World.Step(0.01f);
        Assert.True(duplicate.SceneObject.IsDestroyed);
        Assert.Same(service, Service.I);
        Assert.Equal([service], Service.Inits.Value);
        // Unlike the plain singleton above, the persistent one drops its duplicate without logging
        // an error.
        Assert.Equal(0, World.LogMemory!.Count(LogLevel.Error));

        // The instance's own end does let the next one be initialised.
        EngineObject.Destroy(service.SceneObject);
        World.Step(0.01f);
        var next = new SceneObject("c").AddComponent<Service>();
        Assert.Equal([service, next], Service.Inits.Value);
    }

    [Fact]
    public void EnumResourcesIndexByPositionAmongTheValues()
    {
        var resource = new EnumResource<Slot, string> { items = ["zero", "two", "five"] };
        // Last has value 5 but position 2, so it reads "five"; Middle has value 2 but position 1,
        // so it reads "two".
        Assert.Equal(["zero", "five", "two"], new[] { resource[Slot.First], resource[Slot.Last], resource.Get(Slot.Middle) });
        resource.Set(Slot.Last, "FIVE");
        Assert.Equal([new(Slot.First, "zero"), new(Slot.Middle, "two"), new KeyValuePair<Slot, string>(Slot.Last, "FIVE")], resource);
        Assert.Equal(3, resource.Count);

        Assert.Throws<IndexOutOfRangeException>(() => resource[(Slot)7]);
        // One item for three values: Last asks for position 2, and enumerating fails as soon as it
        // passes position 0.
        var tooShort = new EnumResource<Slot, string> { items = ["zero"] };
        Assert.Throws<IndexOutOfRangeException>(() => tooShort[Slot.Last]);
        Assert.Throws<IndexOutOfRangeException>(() => tooShort.ToList());
    }

    [Fact]
    public void ATogglesPictureFollowsItsStateAcrossClicks()
    {
        var on = Sprite.FromTexture(new Texture2D(4, 4, "on"));
        var off = Sprite.FromTexture(new Texture2D(4, 4, "off"));
        var holder = new SceneObject("toggle");
        // Kept inactive until both pictures and the callback are set, so the toggle wakes with
        // them in place.
        holder.SetActive(false);
        var image = holder.AddComponent<Image>();
        var button = holder.AddComponent<Button>();
        var toggle = holder.AddComponent<SwapImageToggle>();
        toggle.onImage = on;
        toggle.offImage = off;
        var reported = new List<bool>();
        toggle.onValueChanged = reported.Add;
        holder.SetActive(true);
        Assert.Same(on, image.Sprite);

        button.OnClick.Invoke();
        Assert.Same(off, image.Sprite);
        button.OnClick.Invoke();
        Assert.Same(on, image.Sprite);
        // Only the two clicks are reported; showing the initial state on waking is not.
        Assert.Equal([false, true], reported);
        Assert.True(toggle.isOn);
    }

    [Fact]
    public void TheFrameCounterMeasuresRealFramesOverIntervalsOfGameTime()
    {
        var counter = new SceneObject("fps").AddComponent<FPSCounter>();
        // 31 frames of 1/60 come to about 0.517 seconds, just past the half-second interval.
        World.Step(31, 1f / 60f);
        Assert.Equal("60.00FPS", counter.Overlay!.Value.Text);
        Assert.Equal(new Rect(15f, 80f, 100f, 25f), counter.Overlay.Value.Area);

        // At half speed 30 real frames a second move game time by 1/60 each: the half-second interval
        // takes 30 frames, and the rate shown is the real one.
        GameTime.Scale = 0.5f;
        // 20 frames move game time by only a third of a second, so no new interval closes and the
        // old rate stays.
        World.Step(20, 1f / 30f);
        Assert.Equal("60.00FPS", counter.Overlay.Value.Text);
        // Now 65 slow frames, about 1.08 game seconds, have passed: enough to close an interval
        // made up of slow frames alone.
        World.Step(45, 1f / 30f);
        Assert.Equal("30.00FPS", counter.Overlay.Value.Text);

        // A paused game moves no game time: the counter waits and keeps its last rate.
        GameTime.Scale = 0f;
        World.Step(40, 1f / 10f);
        Assert.Equal("30.00FPS", counter.Overlay.Value.Text);
        // The line reaches the screen through the engine's immediate interface.
        Assert.NotEmpty(World.GetSystem<ImmediateGuiSystem>().DrawList.Vertices);
    }
}

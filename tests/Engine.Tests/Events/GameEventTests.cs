/*
 * Checks events whose listeners are either delegates added in code or stored as a target object
 * and a method name. Lamp records what reaches it in Calls, so a test can compare both the order
 * and the arguments. Door holds an event and a lamp on the same object, which lets copying show
 * whether the stored target follows the copy. Failures are read from the world's log, since Invoke
 * does not throw them.
 */
namespace Marrowby.Engine.Tests;

public sealed class GameEventTests : WorldFixture
{
    private sealed class Door : Component
    {
        public GameEvent<int> Opened = new();
        public Lamp? Lamp;
    }

    private sealed class Lamp : Component
    {
        public readonly List<string> Calls = [];

        /// <summary>
        /// Private, like most of the methods here, so that binding works only if the lookup by name
        /// reaches non-public methods.
        /// </summary>
        private void Light(int brightness) => Calls.Add($"light {brightness}");

        private void Dim() => Calls.Add("dim");

        private void Say(string text) => Calls.Add(text);

        private void Aim(string who, int angle) => Calls.Add($"aim {who} {angle}");

        private void Place(string what, int slot, bool lit) => Calls.Add($"place {what} {slot} {lit}");

        /// <summary>
        /// Throws to show that one failing listener does not stop those after it.
        /// </summary>
        public void Break(int _) => throw new InvalidOperationException("bulb broke");
    }

    [Fact]
    public void StoredListenersFindPrivateMethodsByNameAndRunBeforeCodeListeners()
    {
        var lamp = new SceneObject("lamp").AddComponent<Lamp>();
        var e = new GameEvent<int>();
        // Added first but expected last in each round, because stored listeners run before code
        // listeners.
        e.AddListener(v => lamp.Calls.Add($"code {v}"));
        e.AddPersistentListener(lamp, "Light");
        e.AddPersistentListener(lamp, "Break");
        e.AddPersistentListener(lamp, "Dim");
        // The stored argument is passed in place of the event's own, so Say gets "fixed" whatever
        // number is invoked.
        e.AddPersistentListener(lamp, "Say", "fixed");
        e.AddPersistentListener(lamp, "Missing");
        e.Invoke(3);
        e.Invoke(4);
        // Break and Missing leave no entry, yet the listeners stored after them still run, in both
        // rounds.
        Assert.Equal(["light 3", "dim", "fixed", "code 3", "light 4", "dim", "fixed", "code 4"], lamp.Calls);
        Assert.True(World.LogMemory!.Contains("bulb broke", LogLevel.Error));
        // An unknown method is reported once, when first looked up.
        Assert.Equal(1, World.LogMemory.Entries.Count(l => l.Message.Contains("Missing", StringComparison.Ordinal)));

        e.RemoveAllListeners();
        // ListenerCount covers code listeners only; the five stored ones, including the unknown
        // method, survive RemoveAllListeners.
        Assert.Equal(0, e.ListenerCount);
        Assert.Equal(5, e.PersistentListeners.Count);
    }

    [Fact]
    public void ACopiedObjectCarriesItsWiringToTheCopiedTargetButNotCodeListeners()
    {
        var template = SceneObject.CreateTemplate("door");
        var door = template.AddComponent<Door>();
        var lamp = template.AddComponent<Lamp>();
        door.Lamp = lamp;
        // The target lives on the template itself, so instantiating must point the copy's listener
        // at the copy's own lamp.
        door.Opened.AddPersistentListener(lamp, "Light");
        var codeCalls = 0;
        door.Opened.AddListener(_ => codeCalls++);

        var copy = EngineObject.Instantiate(template).GetComponent<Door>()!;
        copy.Opened.Invoke(7);
        Assert.Equal(["light 7"], copy.Lamp!.Calls);
        // An entry here would mean the copy still called the template's lamp.
        Assert.Empty(lamp.Calls);
        Assert.Equal(0, codeCalls);

        // A destroyed target falls silent instead of failing.
        EngineObject.DestroyImmediate(copy.Lamp);
        copy.Opened.Invoke(8);
        Assert.Equal(0, World.LogMemory!.Count(LogLevel.Error));
    }

    [Fact]
    public void EventsOfEveryArityPassTheirArguments()
    {
        var seen = new List<string>();
        var none = new GameEvent();
        none.AddListener(() => seen.Add("none"));
        var two = new GameEvent<string, int>();
        two.AddListener((a, b) => seen.Add($"{a}{b}"));
        var three = new GameEvent<string, int, bool>();
        three.AddListener((a, b, c) => seen.Add($"{a}{b}{c}"));
        none.Invoke();
        two.Invoke("x", 1);
        three.Invoke("y", 2, true);
        Assert.Equal(["none", "x1", "y2True"], seen);

        // Bound by member name, a method of the event's shape gets every argument, and one without parameters none.
        var lamp = new SceneObject("lamp").AddComponent<Lamp>();
        two.AddPersistentListener(lamp, "Aim");
        three.AddPersistentListener(lamp, "Place");
        three.AddPersistentListener(lamp, "Dim");
        none.AddPersistentListener(lamp, "Dim");
        none.Invoke();
        two.Invoke("cat", 45);
        three.Invoke("candle", 3, false);
        // The last "dim" comes from the three-argument event: Place runs first as it was stored
        // first, then Dim, which takes none of the arguments.
        Assert.Equal(["dim", "aim cat 45", "place candle 3 False", "dim"], lamp.Calls);
    }
}

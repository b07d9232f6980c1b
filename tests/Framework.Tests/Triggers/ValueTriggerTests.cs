/*
 * Tests the triggers that judge a value and raise events for the outcome. The value tests feed
 * values through OnValue and compare the logged events, where the plain events come with each
 * judgement and the "newly" ones just when the outcome differs from that of the previous value.
 * EnumTrigger instead writes to properties found by path, and SimpleTrigger picks an event by the
 * argument's type.
 */
using Tessel.DataArchitecture;

namespace Tessel.Tests.Triggers;

public sealed class ValueTriggerTests : WorldTest
{
    /// <summary>
    /// Hooks the four outcome events into one list, so a test sees their order across events. It
    /// must be called before the first value, or early events are lost.
    /// </summary>
    private static List<string> Record<T, TE, TC>(AValueTrigger<T, TE, TC> trigger)
        where TE : ValueEvent<T>, new()
        where TC : AValueTrigger.AConfigEvents<T, TE>, new()
    {
        var log = new List<string>();
        var e = trigger.Events;
        e.onMeet.AddListener(() => log.Add("meet"));
        e.onFail.AddListener(() => log.Add("fail"));
        e.onNewlyMeet.AddListener(() => log.Add("newly-meet"));
        e.onNewlyFail.AddListener(() => log.Add("newly-fail"));
        return log;
    }

    private static T Add<T>()
        where T : Component, new() => new SceneObject(typeof(T).Name).AddComponent<T>();

    [Fact]
    public void BoolTriggerReportsMeetsAndChanges()
    {
        var trigger = Add<BoolTrigger>();
        trigger.requiredValue = true;
        var log = Record(trigger);
        var conditions = new List<bool>();
        trigger.Events.onCondition.AddListener(conditions.Add);
        // The first true is new against the initial value, the second is not, and false then fails
        // newly. The condition event carries the outcome each time.
        trigger.OnValue(true);
        trigger.OnValue(true);
        trigger.OnValue(false);
        Assert.Equal(["meet", "newly-meet", "meet", "fail", "newly-fail"], log);
        Assert.Equal([true, true, false], conditions);
    }

    [Fact]
    public void TheFirstValueIsJudgedAgainstTheInitialValue()
    {
        var trigger = Add<IntTrigger>();
        trigger.requiredValue = 3;
        // The initial value already meets the requirement, so the first 3 is a meet but not a new
        // one.
        trigger.initValue = 3;
        var log = Record(trigger);
        trigger.OnValue(3);
        Assert.Equal(["meet"], log);
        // The previous value is judged under the new requirement.
        trigger.requiredValue = 4;
        // Under the new requirement of 4 the earlier 3 counts as failing too, so this is a plain
        // fail. The 4 that follows is newly met.
        trigger.OnValue(3);
        trigger.OnValue(4);
        Assert.Equal(["meet", "fail", "meet", "newly-meet"], log);
    }

    [Fact]
    public void EqualityRules()
    {
        var f = Add<FloatTrigger>();
        // NaN is not equal to itself under ==, so this passes only if the trigger compares in
        // another way, as Equals does.
        f.requiredValue = float.NaN;
        Assert.True(f.CheckMeet(float.NaN));
        var s = Add<StringTrigger>();
        // The requirement is left unset here: null meets it, while an empty string is a different
        // value.
        Assert.True(s.CheckMeet(null));
        Assert.False(s.CheckMeet(""));
        var n = Add<NumberCompareTrigger>();
        Assert.False(n.CheckMeet(0));
        // Two operators combined are not read as "either of them"; the check simply fails.
        n.comparison = ComparisonOperator.GEqual | ComparisonOperator.Greater;
        Assert.False(n.CheckMeet(10));
        n.comparison = ComparisonOperator.Less;
        n.compareAgainst = 5;
        Assert.True(n.CheckMeet(4.9));
        Assert.False(n.CheckMeet(5));
    }

    /// <summary>
    /// Target for the reflection paths used below. The paths name these properties as strings, so
    /// renaming one breaks the test without a compile error.
    /// </summary>
    private sealed class Switches : Component
    {
        public bool[] flags = new bool[3];
        public EngineObject? Chosen { get; set; }

        public bool A { get => flags[0]; set => flags[0] = value; }

        public bool B { get => flags[1]; set => flags[1] = value; }

        public bool C { get => flags[2]; set => flags[2] = value; }
    }

    [Fact]
    public void EnumTriggerSwitchesFlagsOrObjects()
    {
        var switches = Add<Switches>();
        var o = new SceneObject("enum");
        // The object stays inactive until the trigger is set up, because enabling it is what
        // applies the start value.
        o.SetActive(false);
        var trigger = o.AddComponent<EnumTrigger>();
        // Two entries share the value 1, so B and C switch on together.
        trigger.entries =
        [
            new EnumTrigger.Entry { value = 0, target = new SingleReflectionTarget { obj = switches, path = "A" } },
            new EnumTrigger.Entry { value = 1, target = new SingleReflectionTarget { obj = switches, path = "B" } },
            new EnumTrigger.Entry { value = 1, target = new SingleReflectionTarget { obj = switches, path = "C" } },
        ];
        trigger.startValue = 1;
        trigger.triggerOnEnable = true;
        var raised = new List<int>();
        trigger.onEnum.AddListener(raised.Add);
        o.SetActive(true);
        Assert.Equal([false, true, true], switches.flags);

        // The text is parsed as a number. Entries that do not match are set to false, not left
        // alone, so B and C go off as A comes on.
        trigger.SetEnum_Object("0");
        Assert.Equal([true, false, false], switches.flags);
        Assert.Throws<FormatException>(() => trigger.SetEnum_Object("zero"));
        // The failed parse must leave the last value at 0, and it raises no event either, as the
        // list at the end shows.
        Assert.Equal(0, trigger.LastSetValue);

        var first = new SceneObject("first");
        var second = new SceneObject("second");
        trigger.mode = EnumTrigger.Modes.SetObj;
        // Pairs the entries in order: value 0 gets null, and the two entries for value 1 get first
        // and second.
        foreach (var (entry, obj) in trigger.entries.Zip(new[] { null, first, second }))
        {
            entry.obj = obj;
            entry.targetObj = new SingleReflectionTarget { obj = switches, path = "Chosen" };
        }
        trigger.SetEnum_Enum(DayOfWeek.Monday);
        // Monday is 1, which matches two entries that write to the same property. The later entry
        // wins.
        Assert.Same(second, switches.Chosen);
        Assert.Equal([1, 0, 1], raised);
    }

    [Fact]
    public void SimpleTriggerDispatchesByType()
    {
        var trigger = Add<SimpleTrigger>();
        var log = new List<string>();
        trigger.Events.onTrigger.AddListener(() => log.Add("trigger"));
        trigger.Events.onInt.AddListener(i => log.Add("int:" + i));
        trigger.Events.onObject.AddListener(o => log.Add("object:" + o!.Name));
        trigger.Events.onVector3.AddListener(_ => log.Add("v3"));

        trigger.Trigger_Auto(3);
        // A byte is not treated as an int: like null, it has no event of its own and raises the
        // plain trigger.
        trigger.Trigger_Auto((byte)3);
        trigger.Trigger_Auto(null);
        trigger.Trigger_Auto(trigger.SceneObject);
        trigger.Trigger_Auto(Vector3.One);
        Assert.Equal(["int:3", "trigger", "trigger", "object:SimpleTrigger", "v3"], log);

        log.Clear();
        // With this flag the plain event follows the typed one instead of serving just as a
        // fallback.
        trigger.triggerDefaultOnAnyValue = true;
        trigger.Trigger_Auto(3);
        Assert.Equal(["int:3", "trigger"], log);
    }

    [Fact]
    public void SimpleBoolTriggerNeedsItsEvents()
    {
        var trigger = Add<SimpleBoolTrigger>();
        // No events object has been assigned yet, and the call must pass without throwing.
        trigger.OnValue(true);
        trigger.events = new SimpleBoolTrigger.ConfigEvents();
        var log = new List<string>();
        trigger.events.onBool!.AddListener(b => log.Add("bool:" + b));
        trigger.events.onFalse!.AddListener(() => log.Add("false"));
        trigger.OnValue(false);
        Assert.Equal(["bool:False", "false"], log);
    }
}

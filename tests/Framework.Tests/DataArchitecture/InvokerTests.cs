/*
 * Checks an Invoker that finds a member by name on a target object and calls it with arguments
 * held in ParamBundle objects. A bundle keeps a type tag beside its data, with numbers held as
 * text, and turns them into a real value when asked. Wire links a Callee to an Invoker; the tests
 * then invoke and compare what was recorded, or work on the bundles directly. EnsureParams brings
 * the bundle types into line with a parameter list.
 */
using Tessel.DataArchitecture;

namespace Tessel.Tests.DataArchitecture;

public sealed class InvokerTests : WorldTest
{
    /// <summary>
    /// Offers the three kinds of member an Invoker can call, a method, a delegate field and an
    /// event object, and records calls as text so that the kind and the arguments can be compared
    /// together.
    /// </summary>
    private sealed class Callee : Component
    {
        public List<string> Calls { get; } = [];

        public Action<int>? onNumber;

        public IntEvent wired = new();

        public void Take(int n, string s) => Calls.Add($"method {n} {s}");
    }

    private (Callee Callee, Invoker Invoker) Wire(string member, params ParamBundle[] arguments)
    {
        var callee = new SceneObject("c").AddComponent<Callee>();
        var invoker = new SceneObject("i").AddComponent<Invoker>();
        // The path is a list of member names; a single name points at a member of the callee
        // itself.
        invoker.target = new ReflectionTarget { target = callee, path = [member] };
        invoker.invokeParams = [.. arguments];
        return (callee, invoker);
    }

    [Fact]
    public void MethodsDelegatesAndWiredEventsAreCalled()
    {
        var (callee, invoker) = Wire(nameof(Callee.Take), new ParamBundle(3), new ParamBundle("x"));
        invoker.Invoke();
        Assert.Equal(["method 3 x"], callee.Calls);

        (callee, invoker) = Wire(nameof(Callee.onNumber), new ParamBundle(4));
        // The delegate is looked up when Invoke runs, so assigning it after wiring is enough.
        callee.onNumber = n => callee.Calls.Add("delegate " + n);
        invoker.Invoke();
        Assert.Equal(["delegate 4"], callee.Calls);

        (callee, invoker) = Wire(nameof(Callee.wired), new ParamBundle(5));
        callee.wired.AddListener(n => callee.Calls.Add("event " + n));
        invoker.Invoke();
        Assert.Equal(["event 5"], callee.Calls);

        // The framework's two-argument event is a wired event as well, not a member to skip.
        var catcher = new SceneObject("a").AddComponent<EventCatcherAnimation>();
        var heard = new List<string>();
        catcher.stringFloatEvents.AddListener((s, f) => heard.Add($"{s} {f}"));
        invoker.target = new ReflectionTarget { target = catcher, path = [nameof(EventCatcherAnimation.stringFloatEvents)] };
        invoker.invokeParams = [new ParamBundle("x"), new ParamBundle(0.5f)];
        invoker.Invoke();
        Assert.Equal(["x 0.5"], heard);
    }

    [Fact]
    public void WrongArgumentsFailToTheCaller()
    {
        var (_, invoker) = Wire(nameof(Callee.Take), new ParamBundle(3));
        // Take needs two arguments and gets one. The reflection exception must reach the caller
        // and not be swallowed or logged away.
        Assert.Throws<System.Reflection.TargetParameterCountException>(invoker.Invoke);
    }

    /// <summary>
    /// Text that is not a number, and null, read as 0 without throwing.
    /// </summary>
    [Theory]
    [InlineData("12", 12)]
    [InlineData("twelve", 0)]
    [InlineData(null, 0)]
    public void NumbersAreReadFromText(string? text, int expected)
        => Assert.Equal(expected, new ParamBundle { type = FieldType.Int, num = text }.GetValue());

    [Fact]
    public void BundlesKeepTheirKind()
    {
        var half = new ParamBundle(2.5f);
        Assert.Equal(FieldType.Float, half.type);
        Assert.Equal("2.5", half.num);
        Assert.Equal(2.5f, half.GetValue());
        var copy = new ParamBundle(true);
        // Copies the stored data but not the type tag: the bundle stays Bool while its number text
        // becomes "2.5".
        copy.CopyValues(half);
        Assert.Equal(FieldType.Bool, copy.type);
        Assert.Equal("2.5", copy.num);
        // A vector can be read as a smaller one, which drops z. A kind with no matching value,
        // such as Array for a number, gives null.
        Assert.Equal(new Vector2(1, 2), new ParamBundle(new Vector3(1, 2, 3)).GetValue(FieldType.Vector2));
        Assert.Null(new ParamBundle(1).GetValue(FieldType.Array));
    }

    [Fact]
    public void EnsureParamsRetypesOnlyWhatDiffers()
    {
        var (_, invoker) = Wire(nameof(Callee.Take), new ParamBundle(1), new ParamBundle(2), new ParamBundle(3));
        var changes = 0;
        // Slot 0 already fits, slot 1 changes from Int to String, and slot 2 lies beyond the list
        // and is kept as it is.
        invoker.EnsureParams([typeof(int), typeof(string)], () => changes++);
        Assert.Equal(1, changes);
        Assert.Equal(3, invoker.invokeParams!.Count);
        Assert.Equal(FieldType.String, invoker.invokeParams[1]!.type);
        Assert.Equal(FieldType.Int, invoker.invokeParams[2]!.type);
        // Everything fits now, so the change callback must stay silent.
        invoker.EnsureParams([typeof(int), typeof(string)], () => changes++);
        Assert.Equal(1, changes);

        // An empty slot counts as a difference and gets a new bundle of the wanted type.
        invoker.invokeParams[0] = null;
        invoker.EnsureParams([typeof(bool)], () => changes++);
        Assert.Equal(FieldType.Bool, invoker.invokeParams[0]!.type);
        Assert.Equal(2, changes);
    }
}

/*
 * Exercises access to object members through a list of path steps, the value converter, and the
 * components built on both. Most tests make a Holder with a nested Inner, build a target from path
 * steps, then read or write through Value and compare with the plain C# fields. Failures surface
 * as entries in the captured log, so many tests end by counting error entries. That count covers
 * the whole test so far, not just the last call.
 */
using Tessel.DataArchitecture;

namespace Tessel.Tests.DataArchitecture;

public sealed class ReflectionTargetTests : WorldTest
{
    /// <summary>
    /// Offers one member for each way a path can end: a writable field, a get-only property, a
    /// method that returns a value and a method that takes one.
    /// </summary>
    private sealed class Inner
    {
        public int number = 1;

        public int ReadOnly => 5;

        public List<int> Calls { get; } = [];

        public int Twice() => number * 2;

        public void Take(int value) => Calls.Add(value);
    }

    private sealed class Holder : Component
    {
        public Inner? inner = new();
        public float speed;
    }

    /// <summary>
    /// Each call makes a separate scene object, so two holders in one test share no state although
    /// both objects are named "h".
    /// </summary>
    private Holder NewHolder() => new SceneObject("h").AddComponent<Holder>();

    /// <summary>
    /// The cast with "as" turns anything that is not an EngineObject into null instead of throwing,
    /// and leaving out the path arguments gives an empty path.
    /// </summary>
    private static ReflectionTarget Target(object? target, params string[] path)
        => new() { target = target as EngineObject, path = [.. path] };

    private int Errors => Logs.Entries.Count(e => e.Level == LogLevel.Error);

    [Fact]
    public void PathsReadAndWriteNestedMembers()
    {
        var holder = NewHolder();
        var number = Target(holder, "inner", "number");
        number.Value = 7;
        Assert.Equal(7, holder.inner!.number);
        Assert.Equal(typeof(int), number.ValueType);
        Assert.Same(holder.inner, number.FinalTarget);

        // Reading a path that ends in a method calls it. The write above left number at 7, so
        // Twice gives 14.
        var twice = Target(holder, "inner", "Twice");
        Assert.Equal(14, twice.Value);
        // Assigning to a path that ends in a one-parameter method calls it with the assigned
        // value, which is why 3 shows up in Calls.
        Target(holder, "inner", "Take").Value = 3;
        Assert.Equal([3], holder.inner.Calls);

        // Writing to a get-only property is dropped quietly: the value stays 5 and nothing is
        // logged as an error.
        var readOnly = Target(holder, "inner", "ReadOnly");
        readOnly.Value = 9;
        Assert.Equal(5, readOnly.Value);
        Assert.Equal(0, Errors);
    }

    [Fact]
    public void AnEmptyPathNamesTheTargetItself()
    {
        var holder = NewHolder();
        var self = Target(holder);
        Assert.Same(holder, self.Value);
        Assert.Equal(typeof(Holder), self.ValueType);
        // With no last step there is no member to store into, so the assignment must pass without
        // an error.
        self.Value = null;
        Assert.Equal(0, Errors);
    }

    [Fact]
    public void InvalidPathsLogOncePerTargetAndGiveNothing()
    {
        var holder = NewHolder();
        var bad = Target(holder, "inner", "missing");
        // This first read logs the error. The write and the type query after it must stay silent,
        // or Assert.Single below would find more than one entry.
        Assert.Null(bad.Value);
        bad.Value = 3;
        Assert.Null(bad.ValueType);
        var error = Assert.Single(Logs.Entries, e => e.Level == LogLevel.Error);
        Assert.Equal($"Invalid path {typeof(Holder).FullName} - inner.missing", error.Message);

        // A null target leaves the type name empty, hence the two spaces in the expected message.
        Assert.Null(Target(null, "speed").Value);
        Assert.Contains(Logs.Entries, e => e.Message == "Invalid path  - speed");
    }

    [Fact]
    public void ANullMiddleStepGivesNothingWithoutError()
    {
        var holder = NewHolder();
        // The path is still valid by the declared type of inner and only the value is missing, so
        // reads give null and writes are dropped without an error.
        holder.inner = null;
        var number = Target(holder, "inner", "number");
        Assert.Null(number.Value);
        number.Value = 4;
        Assert.Equal(0, Errors);
    }

    [Fact]
    public void TheResolutionIsKeptUntilLiquified()
    {
        var first = NewHolder();
        var second = NewHolder();
        first.speed = 1f;
        second.speed = 2f;
        var speed = Target(first, "speed");
        Assert.Equal(1f, speed.Value);
        // Both holders have the same type, so a member found for the first also fits the second.
        // Reading 2 shows that the object itself is looked up at each read.
        speed.target = second;
        Assert.Equal(2f, speed.Value);

        var text = ConfigAsset.Create<ScriptableString>();
        var wrong = Target(first, "speed");
        // Fixes the member as Holder's speed. A ScriptableString has no such field, so the read
        // below throws instead of looking the path up again.
        wrong.SolidifyReflected();
        wrong.target = text;
        Assert.Throws<ArgumentException>(() => wrong.Value);
        // Dropping the kept member lets the next read resolve the new path against the new
        // target's type.
        wrong.LiquifyReflected();
        wrong.path = ["Value"];
        wrong.LiquifyReflected();
        text.Value = "hi";
        Assert.Equal("hi", wrong.Value);
    }

    /// <summary>
    /// Halves round to the even neighbour, so 2.5 gives 2 and 3.5 gives 4. Bool text is matched
    /// without regard to case, null becomes an empty string for upper case, a number asked for as
    /// an EngineObject gives null, and an undefined type such as 55 hands the input back unchanged.
    /// </summary>
    public static TheoryData<Converter.Type, object?, object?> Conversions => new()
    {
        { Converter.Type.NotBool, 0, true },
        { Converter.Type.Bool, "tRuE", true },
        { Converter.Type.Float, 3, 3f },
        { Converter.Type.Int, 2.5, 2 },
        { Converter.Type.Int, 3.5, 4 },
        { Converter.Type.Double, "1.5", 1.5 },
        { Converter.Type.Long, "12", 12L },
        { Converter.Type.StringUpperCase, null, "" },
        { Converter.Type.StringLowerCase, "AbC", "abc" },
        { Converter.Type.String, 1.25, "1.25" },
        { Converter.Type.EngineObject, 4, null },
        { (Converter.Type)55, "x", "x" },
    };

    [Theory]
    [MemberData(nameof(Conversions))]
    public void ConverterResults(Converter.Type type, object? from, object? expected)
        => Assert.Equal(expected, new Converter(type).Convert(from));

    [Fact]
    public void ConverterArraysAndFailures()
    {
        // An array passes through as the same instance, while null is wrapped as a single element.
        // Text that is no number throws instead of falling back to a default.
        var array = new[] { 1, 2 };
        var toArray = new Converter(Converter.Type.Array);
        Assert.Same(array, toArray.Convert(array));
        Assert.Equal(new object?[] { null }, toArray.Convert(null));
        Assert.Throws<FormatException>(() => new Converter(Converter.Type.Int).Convert("seven"));
    }

    [Fact]
    public void InjectorCopiesThroughItsConverter()
    {
        var holder = NewHolder();
        holder.inner!.number = 3;
        var injector = new SceneObject("i").AddComponent<ReflectionInjectorMono>();
        injector.source = Target(holder, "inner", "number");
        injector.dest = Target(holder, "speed");
        injector.converter = new Converter(Converter.Type.Float);
        // The source yields the int 3, the converter turns it into 3f and the destination stores
        // that in speed.
        injector.Inject_(null);
        Assert.Equal(3f, holder.speed);
    }

    [Fact]
    public void SingleTargetsCheckTheirObject()
    {
        var holder = NewHolder();
        var single = new SingleReflectionTarget { obj = holder, path = "speed" };
        single.SetValue(2f);
        Assert.Equal(2f, single.GetValue());
        Assert.Null(new SingleReflectionTarget { obj = holder, path = "nope" }.GetValue());
        Assert.Contains(Logs.Entries, e => e.Message == $"No MemberInfo {holder}.nope");
        // The single target still refers to the destroyed component, yet the write is refused with
        // a log entry. The C# object stays readable, so speed can be checked to be still 2.
        EngineObject.DestroyImmediate(holder.SceneObject);
        single.SetValue(5f);
        Assert.Contains(Logs.Entries, e => e.Message == "No target object");
        Assert.Equal(2f, holder.speed);
    }

    [Fact]
    public void MultiViewerPicksAComponentAndParsesIndexes()
    {
        var o = new SceneObject("v");
        var viewer = o.AddComponent<ReflectionTargetViewerMulti>();
        // With only a Transform present, Reset has to settle for it. Once a Holder is added, the
        // next Reset prefers that.
        viewer.Reset();
        Assert.Same(o.Transform, viewer.target.target);
        var holder = o.AddComponent<Holder>();
        viewer.Reset();
        Assert.Same(holder, viewer.target.target);
        // The part that is no number is skipped, neither failing the list nor becoming 0.
        viewer.arrayIndexes = "1,2,x,5";
        Assert.Equal([1, 2, 5], viewer.GetArrayIndexes());
    }
}

/*
 * Checks how a data binder copies members of a view into members of another component, converting
 * each value on the way. Build wires a ScoreView as source and a Label as target through a binder
 * on an inactive object; activating that object, re-enabling the binder or triggering a change on
 * the view then makes it write. An integer mask on the binder decides which changes count. The
 * converter and the reflection Wrapper are also tested alone, without a scene.
 */
using Tessel;
using Tessel.DataBinder;

namespace Marrowby.Views.Tests.DataBinder;

public sealed class DataBinderTests : WorldTest
{
    /// <summary>
    /// Offers one source of each kind: a field, a property and a method without parameters. The two
    /// Overload methods share a name so that looking it up by name alone is ambiguous.
    /// </summary>
    public sealed class ScoreView : View
    {
        public int score = 12;

        public string Title => "round";

        public bool IsOver() => true;

        public void Overload(int x)
        {
        }

        public void Overload(string x)
        {
        }
    }

    /// <summary>
    /// Offers a field, a property and a one-parameter method as targets. Received records each call
    /// to Show, which lets a test count binds and not just see the last value.
    /// </summary>
    public sealed class Label : Component
    {
        public string text = "";
        public int count;
        public List<object?> Received = [];

        public bool Flag { get; set; }

        public void Show(object? value) => Received.Add(value);
    }

    /// <summary>
    /// Text becomes a Bool by way of a number, so "2" is true and "0" is false, but "true" is no
    /// number and gives the default, false. Int does not truncate a double: 3.7 yields the default
    /// 0, while the text "41" parses.
    /// </summary>
    public static TheoryData<DataConverter.Type, object?, object?> Conversions => new()
    {
        { DataConverter.Type.Bool, "true", false },
        { DataConverter.Type.Bool, "2", true },
        { DataConverter.Type.Bool, "0", false },
        { DataConverter.Type.Bool, null, false },
        { DataConverter.Type.Bool, new object(), true },
        { DataConverter.Type.NotBool, 0, true },
        { DataConverter.Type.ReverseBool, true, false },
        { DataConverter.Type.Int, 3.7d, 0 },
        { DataConverter.Type.Int, "41", 41 },
        { DataConverter.Type.Long, 5, 5L },
        { DataConverter.Type.Float, "2.5", 2.5f },
        { DataConverter.Type.Double, "x", 0d },
        { DataConverter.Type.String, 12, "12" },
        { DataConverter.Type.String, null, "" },
        { DataConverter.Type.UpperCaseString, "abc", "ABC" },
        { DataConverter.Type.LowerCaseString, "AbC", "abc" },
        { DataConverter.Type.CapitalizedString, "abc", "abc" },
        { DataConverter.Type.None, 7, 7 },
    };

    [Theory]
    [MemberData(nameof(Conversions))]
    public void ConvertersFollowTheirType(DataConverter.Type type, object? value, object? expected)
        => Assert.Equal(expected, new DataConverter { type = type }.Convert(value));

    [Fact]
    public void DefaultsFormatsAndNumericTypes()
    {
        // The double 3.7 is not accepted as an Int, so the default is used, and it is truncated
        // toward zero: -3.9 becomes -3, not -4.
        Assert.Equal(-3, new DataConverter { type = DataConverter.Type.Int, defaultValue = -3.9 }.Convert(3.7d));
        // "yes" is not numeric, so the default decides, and a nonzero 1.5 counts as true.
        Assert.Equal(true, new DataConverter { type = DataConverter.Type.Bool, defaultValue = 1.5 }.Convert("yes"));
        Assert.Equal("x=1.5", new DataConverter { type = DataConverter.Type.String, format = "x={0}" }.Convert(1.5d));
        var clone = new DataConverter { type = DataConverter.Type.Float, format = "f", defaultValue = 2 }.Clone();
        Assert.Equal((DataConverter.Type.Float, "f", 2d), (clone.type, clone.format, clone.defaultValue));
        Assert.True(DataConverter.IsNumericType(typeof(decimal)));
        Assert.False(DataConverter.IsNumericType(typeof(string)));
        Assert.False(DataConverter.IsNumericType(null));
    }

    private (ScoreView View, Label Label, DataBinder_MBProvider Binder) Build(int flag, params (string Source, string Member, DataConverter.Type Type)[] bindings)
    {
        var view = new SceneObject("view").AddComponent<ScoreView>();
        var label = new SceneObject("label").AddComponent<Label>();
        var host = new SceneObject("binder");
        // The host must be inactive before the binder is added. Otherwise the binder would be
        // enabled while its flag, provider and targets are still unset. Each test activates it
        // once the wiring is complete.
        host.SetActive(false);
        var binder = host.AddComponent<DataBinder_MBProvider>();
        binder.Flag = flag;
        binder._provider = view;
        binder._targets = [.. bindings.Select(b => new BindingTarget
        {
            Value = b.Source,
            Target = new BindingMember { target = label, member = b.Member },
            Converter = new DataConverter { type = b.Type },
        })];
        return (view, label, binder);
    }

    [Fact]
    public void EnablingBindsAndChangesBindOnlyWhenTheMaskMatches()
    {
        var (view, label, binder) = Build(2, ("score", "text", DataConverter.Type.String), ("Title", "Show", DataConverter.Type.None), ("IsOver", "Flag", DataConverter.Type.Bool));
        binder.SceneObject.SetActive(true);
        Assert.Equal(("12", true), (label.text, label.Flag));
        Assert.Equal(["round"], label.Received);

        view.score = 30;
        // The binder's flag is 2, and 1 & 2 is 0, so this change is ignored and the label keeps
        // "12" although the score is already 30.
        view.TriggerChanged(1);
        Assert.Equal("12", label.text);
        view.TriggerChangedAll();
        Assert.Equal("30", label.text);

        // A disabled binder misses changes, but enabling it again binds at once, so the label
        // catches up to 31 without a new trigger.
        binder.Enabled = false;
        view.score = 31;
        view.TriggerChangedAll();
        Assert.Equal("30", label.text);

        binder.Enabled = true;
        Assert.Equal("31", label.text);
        label.Received.Clear();
        // 2 & 2 is nonzero, so this binds. The list was cleared just before, so one entry means
        // exactly one bind.
        view.TriggerChanged(2);
        Assert.Single(label.Received);
    }

    [Fact]
    public void MissingMembersWriteTheConvertedNothingAndAmbiguousMethodsAreLogged()
    {
        var (_, label, binder) = Build(3, ("nothing", "count", DataConverter.Type.Int), ("score", "absent", DataConverter.Type.String), ("Overload", "text", DataConverter.Type.String));
        // Starts at 9 so that the write is visible: a missing source counts as null, which
        // converts to 0 and overwrites the old number.
        label.count = 9;
        binder.SceneObject.SetActive(true);
        Assert.Equal((0, ""), (label.count, label.text));
        Assert.True(Logs.Contains("Overload", LogLevel.Error));
    }

    [Fact]
    public void AZeroFlagNeverBinds()
    {
        var (_, label, binder) = Build(0, ("score", "text", DataConverter.Type.String));
        // A bind would have written "12". The text stays empty, so a zero flag blocks even the
        // bind that enabling otherwise causes.
        binder.SceneObject.SetActive(true);
        Assert.Equal("", label.text);
    }

    [Fact]
    public void AWrapperReadsStaticMembersWithoutAnObjectAndDescribesItself()
    {
        var wrapper = new Wrapper();
        wrapper.Init(typeof(Math), "PI", null);
        Assert.True(wrapper.IsStatic);
        Assert.Equal(Math.PI, wrapper.GetValue(null));
        Assert.StartsWith("Member Name: PI\n Member: PI (System.Double)", wrapper.ToString());

        wrapper.Init(typeof(ScoreView), "score", null);
        // Reading an instance member without an object gives null instead of throwing, and the
        // member's type is still known.
        Assert.Null(wrapper.GetValue(null));
        Assert.Equal(typeof(int), wrapper.ReturnType);
        wrapper.Init(null, "score", null);
        Assert.False(wrapper.IsValid);
    }
}

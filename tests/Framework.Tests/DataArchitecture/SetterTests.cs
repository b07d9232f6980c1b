/*
 * Checks components that pass shared values on or derive them: data setters, runtime sets, sliders
 * and chasing values. Each test writes through public members and then looks at the destination
 * field or at a counter fed by the change event. Chasing values move only as the world is stepped,
 * so their tests advance time explicitly.
 */
using Tessel.DataArchitecture;

namespace Tessel.Tests.DataArchitecture;

public sealed class SetterTests : WorldTest
{
    private sealed class Sink : Component
    {
        public string? text = "unset";
    }

    [Fact]
    public void DataSettersCopyOnEnableAndOnListenedChannels()
    {
        var source = new SceneObject("source").AddComponent<MonoInt>();
        var sink = new SceneObject("sink").AddComponent<Sink>();
        var o = new SceneObject("setter");
        // The object stays inactive while the source and rules are filled in, so that enabling it
        // runs the first copy with a complete setup. That copy writes "0", the source's starting
        // value.
        o.SetActive(false);
        var setter = o.AddComponent<DataSetter>();
        setter.dataSource = source;
        setter.setRules =
        [
            new SetRule
            {
                getPath = ["Value"],
                setTarget = new ReflectionTarget { target = sink, path = ["text"] },
                converter = new Converter(Converter.Type.String),
            },
        ];
        o.SetActive(true);
        Assert.Equal("0", sink.text);

        source.Value = 7;
        Assert.Equal("7", sink.text);
        // Taking the delegate off lets the value become 8 unheard, so the calls below test the
        // mask alone. Mask 2 lacks the bit the setter listens to and leaves "7", while mask 1
        // brings "8".
        var onlyCode = source.OnDataChanged;
        source.OnDataChanged = null;
        source.Value = 8;
        source.OnDataChanged = onlyCode;
        source.InvokeDataChanged(2);
        Assert.Equal("7", sink.text);
        source.InvokeDataChanged(1);
        Assert.Equal("8", sink.text);

        // Two rounds of disabling and enabling must leave a single subscription. The list then
        // holds two entries: the setter's and the counter added below.
        setter.Enabled = false;
        setter.Enabled = true;
        setter.Enabled = false;
        setter.Enabled = true;
        var calls = 0;
        source.OnDataChanged += _ => calls++;
        Assert.Equal(2, source.OnDataChanged!.GetInvocationList().Length);

        var other = new SceneObject("other").AddComponent<MonoInt>();
        other.Value = 42;
        // The source is read when Set_ runs, so a swapped source counts without enabling the
        // setter again.
        setter.dataSource = other;
        setter.Set_(null);
        Assert.Equal("42", sink.text);
    }

    [Fact]
    public void RuntimeSetsNotifyOnRealChanges()
    {
        var set = ConfigAsset.Create<EntityRuntimeSet>();
        var notices = 0;
        set.OnSetChanged += () => notices++;
        var o = new SceneObject("o");
        set.Add(o);
        // Adding a member twice and removing an absent one are silent, which leaves one notice for
        // the first add and one for the real removal.
        set.Add(o);
        set.Remove(new SceneObject("x"));
        set.Remove(o);
        Assert.Equal(2, notices);
    }

    [Fact]
    public void SliderMapsOntoItsRange()
    {
        var slider = new SceneObject("s").AddComponent<MonoSlider>();
        slider.Range = new RangeFloat(10f, 20f);
        // 15 lies halfway in 10 to 20, so the slider is 0.5. Writing 30 is clamped to the end,
        // giving slider 1 and value 20, and a slider of 2 is clamped as well.
        slider.Value = 15f;
        Assert.Equal(0.5f, slider.slider);
        Assert.Equal(15f, slider.Value);
        slider.Value = 30f;
        Assert.Equal(1f, slider.slider);
        Assert.Equal(20f, slider.Value);
        slider.Slider = 2f;
        Assert.Equal(1f, slider.slider);
    }

    [Fact]
    public void FollowersChaseAtTheirSpeed()
    {
        var chase = new SceneObject("c").AddComponent<MonoChaseFloat>();
        chase.TargetValue = 1f;
        chase.ChaseSpeed = 2f;
        var writes = 0;
        chase.OnValueChanged += () => writes++;
        // A speed of 2 over steps of 0.1 moves 0.2 a step, so 1 is reached in five writes. After
        // that, further steps must not write or notify.
        World.Step(5, 0.1f);
        Assert.Equal(1f, chase.Value);
        Assert.Equal(5, writes);
        World.Step(3, 0.1f);
        Assert.Equal(5, writes);

        var still = new SceneObject("s").AddComponent<MonoChaseSlider>();
        still.targetSlider = 1f;
        // Zero speed means the value never moves, not that it jumps to its target.
        still.chaseSpeed = 0f;
        World.Step(3, 0.1f);
        Assert.Equal(0f, still.slider);
    }
}

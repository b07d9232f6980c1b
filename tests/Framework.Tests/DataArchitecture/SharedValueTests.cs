/*
 * Checks shared values held by components and by assets, together with the references and random
 * sources that hand out numbers. Listeners append short texts to a list, and comparing the whole
 * list pins both the order and the number of notifications. Other tests cover channel masks,
 * switching a reference between asset and constant, and the limits of random results.
 */
using Tessel.DataArchitecture;

namespace Tessel.Tests.DataArchitecture;

public sealed class SharedValueTests : WorldTest
{
    /// <summary>
    /// Listens to the three events that carry no typed value and returns the very list it was
    /// given, so a caller can add more listeners that write to it.
    /// </summary>
    private static List<string> Wire(MonoValue value, List<string> log)
    {
        value.OnValueChanged += () => log.Add("code:" + value.GetValue());
        value.OnDataChanged += mask => log.Add("data:" + mask);
        value.OnAfterValueChanged.AddListener(() => log.Add("after"));
        return log;
    }

    [Fact]
    public void ComponentValueNotifiesInOrderOnEveryWrite()
    {
        var value = new SceneObject("v").AddComponent<MonoInt>();
        var log = Wire(value, []);
        // Added after the "after" listener yet expected before it, so the order comes from how the
        // value raises its events, not from who subscribed first.
        value.onValue.AddListener(v => log.Add("typed:" + v));

        value.Value = 4;
        // Writing an equal value still raises the full sequence, which is why the expected list
        // holds it twice. The mask -1 has all bits set, so a plain write reports every channel.
        value.Value = 4;

        string[] once = ["code:4", "data:-1", "typed:4", "after"];
        Assert.Equal([.. once, .. once], log);
    }

    [Fact]
    public void AssetValueHasNoTypedEventAndIgnoresWrongTypes()
    {
        var value = ConfigAsset.Create<ScriptableInt>();
        var text = ConfigAsset.Create<ScriptableString>();
        var log = new List<string>();
        value.OnValueChanged += () => log.Add("code");
        value.OnDataChanged += m => log.Add("data:" + m);
        value.OnAfterValueChanged.AddListener(() => log.Add("after"));
        text.OnValueChanged += () => log.Add("text");

        // A value of the wrong type and a null for a string are both ignored without an exception,
        // and neither raises an event.
        value.SetValue("seven");
        text.SetValue(null);
        Assert.Empty(log);
        value.SetValue(7);
        Assert.Equal(["code", "data:-1", "after"], log);
        Assert.Equal(7, value.Value);
    }

    [Fact]
    public void NestedWritesNotifyInsideTheOuterOne()
    {
        var value = new SceneObject("v").AddComponent<MonoFloat>();
        var log = new List<string>();
        // The inner write runs its whole sequence before the outer one goes on. Writing 1 logs
        // code:1, then the nested code:2 and after:2, and the outer after event also sees 2. The
        // check against 2 ends the recursion.
        value.OnValueChanged += () =>
        {
            log.Add("code:" + value.Value);
            if (value.Value < 2f)
            {
                value.Value = 2f;
            }
        };
        value.OnAfterValueChanged.AddListener(() => log.Add("after:" + value.Value));
        value.Value = 1f;
        Assert.Equal(["code:1", "code:2", "after:2", "after:2"], log);
    }

    [Fact]
    public void GiversAndChannels()
    {
        var flag = new SceneObject("b").AddComponent<MonoBool>();
        flag.Toggle();
        Assert.True(flag.Value);
        // Index 5 lies beyond the single label, yet the flag still gives its value, with true as
        // 1.
        Assert.Equal(1d, flag.GetGivingValue(5));
        Assert.Equal(["Value"], flag.GivingLabels);

        var masks = new List<int>();
        flag.OnDataChanged += masks.Add;
        // The first label maps to bit 0, so the mask is 1 and the unknown name adds nothing. With
        // unknown names alone the event is still raised, with mask 0.
        flag.InvokeDataChanged("Value", "Missing");
        flag.InvokeDataChanged("Missing");
        Assert.Equal([1, 0], masks);
    }

    [Fact]
    public void ReferenceValuesReadTheirSourceEachTime()
    {
        var asset = ConfigAsset.Create<ScriptableInt>();
        var reference = new ReferenceInt { reference = asset };
        asset.Value = 3;
        Assert.Equal(3, reference.Value);
        asset.Value = 9;
        Assert.Equal(9, reference.Value);
        reference.useConstant = true;
        reference.constant = 1;
        Assert.Equal(1, reference.Value);
        // With no asset set and the constant not chosen there is nothing to read, so the getter
        // throws instead of giving 0.
        Assert.Throws<InvalidOperationException>(() => new ReferenceFloat().Value);
    }

    [Fact]
    public void RandomComponents()
    {
        var o = new SceneObject("r");
        var numbers = o.AddComponent<MonoRandomNumbers>();
        // Without any values to pick from the result is 0, not an exception.
        Assert.Equal(0f, numbers.RandomFloat());
        numbers.randomValues = [2f, 4f];
        Assert.Contains(numbers.RandomFloat(), numbers.randomValues);
        var range = o.AddComponent<MonoRandomValue>();
        for (var i = 0; i < 50; i++)
        {
            Assert.InRange(range.RandomFloat(), 0f, 1f);
        }
        // A range given backwards still yields numbers between its two ends.
        range.range = new RangeFloat(5f, 3f);
        Assert.InRange(range.RandomInt(), 3, 5);
    }
}

/*
 * Checks that a persistent listener, bound by method name, runs before one added in code: the code
 * listener already finds one recorded value and logs "code:1", not "code:0".
 */
namespace Tessel.Tests.Mechanics;

public sealed class TypedEventTests : WorldTest
{
    private sealed class Listener : Component
    {
        public List<float> Seen { get; } = [];

        public void OnValue(float value) => Seen.Add(value);
    }

    [Fact]
    public void StoredListenersRunBeforeCodeOnes()
    {
        var o = new SceneObject("l");
        var listener = o.AddComponent<Listener>();
        var e = new FloatEvent();
        e.AddPersistentListener(listener, nameof(Listener.OnValue));
        var order = new List<string>();
        e.AddListener(_ => order.Add("code:" + listener.Seen.Count));
        e.Invoke(2.5f);
        Assert.Equal([2.5f], listener.Seen);
        Assert.Equal(["code:1"], order);
    }
}

/*
 * Checks an event bus that finds listeners by the class of the raised event. Listeners are methods
 * of the test that write to a list, so order and repeats are visible, and DelegateLookupCount
 * shows how many registrations the bus holds. Each world has its own bus behind the static
 * Instance.
 */
using Korvane.Core.Runtime.EventManager;
using GameEvent = Korvane.Core.Runtime.EventManager.GameEvent;

namespace Marrowby.Kit.Tests.Toolbox;

public sealed class EventManagerTests : WorldTest
{
    private sealed class Hit : GameEvent
    {
        public int Damage;
    }

    private readonly List<string> _calls = [];

    private void First(Hit e) => _calls.Add("first " + e.Damage);

    private void Second(Hit e) => _calls.Add("second " + e.Damage);

    private void AnyEvent(GameEvent e) => _calls.Add("base");

    [Fact]
    public void ListenersOfTheExactClassRunInOrderAndEachOnce()
    {
        var bus = EventManager.Instance;
        bus.AddListener<Hit>(First);
        bus.AddListener<Hit>(Second);
        // The repeat is ignored: First, Second and AnyEvent make three registrations.
        bus.AddListener<Hit>(First);
        bus.AddListener<GameEvent>(AnyEvent);
        Assert.Equal(3, bus.DelegateLookupCount);

        // Hit derives from GameEvent, yet AnyEvent stays silent because base classes are not
        // searched.
        bus.Raise(new Hit { Damage = 4 });
        Assert.Equal(["first 4", "second 4"], _calls);

        bus.RemoveListener<Hit>(First);
        // Removing an absent listener has no effect; the count drops from 3 to 2, not to 1.
        bus.RemoveListener<Hit>(First);
        _calls.Clear();
        bus.Raise(new Hit { Damage = 1 });
        Assert.Equal(["second 1"], _calls);
        Assert.Equal(2, bus.DelegateLookupCount);

        bus.Raise(new GameEvent());
        Assert.Equal("base", _calls[^1]);
        Assert.Throws<ArgumentNullException>(() => bus.Raise(null!));
    }

    [Fact]
    public void EachWorldHasItsOwnBus()
    {
        EventManager.Instance.AddListener<Hit>(First);
        using var other = new World();
        using (other.Enter())
        {
            Assert.Equal(0, EventManager.Instance.DelegateLookupCount);
        }
    }
}

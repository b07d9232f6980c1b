using Marrowby.Engine;

namespace Tessel;

/// <summary>Root of the value triggers: components that answer values routed to them with designer-wired events.</summary>
public abstract partial class AValueTrigger : Component
{
    public virtual void TryInit()
    {
    }

    /// <summary>The events of a condition trigger over values of type <typeparamref name="T"/>.</summary>
    [Serializable]
    public abstract class AConfigEvents<T, TValueEvent>
        where TValueEvent : ValueEvent<T>, new()
    {
        /// <summary>Every value received.</summary>
        public TValueEvent onValue = new();

        /// <summary>Whether each value meets the condition.</summary>
        public BoolEvent onCondition = new();

        public GameEvent onMeet = new();

        public GameEvent onFail = new();

        /// <summary>The new condition result, only when it differs from the previous value's.</summary>
        public BoolEvent onConditionChange = new();

        public GameEvent onNewlyMeet = new();

        public GameEvent onNewlyFail = new();
    }
}

/// <summary>
/// A condition trigger: each value raises its value, its condition and meet or fail; a change of the
/// condition against the previous value (first: <see cref="initValue"/>) also raises the change events.
/// </summary>
public abstract class AValueTrigger<T, TValueEvent, TEvents> : AValueTrigger
    where TValueEvent : ValueEvent<T>, new()
    where TEvents : AValueTrigger.AConfigEvents<T, TValueEvent>, new()
{
    public TEvents events = new();

    public T initValue = default!;

    public TEvents Events => events;

    public T InitValue => initValue;

    public bool Inited { get; private set; }

    public T LastValue { get; private set; } = default!;

    public override void TryInit()
    {
        if (Inited)
        {
            return;
        }
        Inited = true;
        LastValue = initValue;
    }

    public virtual void OnValue(T value)
    {
        TryInit();
        var meet = CheckMeet(value);
        events.onValue.Invoke(value);
        events.onCondition.Invoke(meet);
        (meet ? events.onMeet : events.onFail).Invoke();
        // The previous value is judged again under the current settings; no result is stored.
        if (CheckMeet(LastValue) != meet)
        {
            events.onConditionChange.Invoke(meet);
            (meet ? events.onNewlyMeet : events.onNewlyFail).Invoke();
        }
        LastValue = value;
    }

    public abstract bool CheckMeet(T value);
}

/// <summary>A condition trigger that meets when the value equals <see cref="requiredValue"/>.</summary>
public abstract class AValueTrigger_Single<T, TValueEvent, TEvents> : AValueTrigger<T, TValueEvent, TEvents>
    where TValueEvent : ValueEvent<T>, new()
    where TEvents : AValueTrigger.AConfigEvents<T, TValueEvent>, new()
{
    public T requiredValue = default!;

    public virtual T RequiredValue => requiredValue;

    public override bool CheckMeet(T value) => EqualityComparer<T>.Default.Equals(value, RequiredValue);
}

/*
 * Turns a call into designer-wired events. The typed Trigger methods go through Raise, which
 * invokes the matching event and then, through AfterValueTrigger, the plain one if the flag is
 * set. Trigger_Auto picks the typed method from the value's run-time type, while Trigger and
 * Trigger_ raise the plain event alone.
 */
using Marrowby.Engine;

namespace Tessel;

/// <summary>Forwards a call, or a value of any common type, to designer-wired events.</summary>
public sealed class SimpleTrigger : Component
{
    /// <summary>Also raise the plain event after each typed one.</summary>
    public bool triggerDefaultOnAnyValue;

    /// <summary>
    /// Must not be null when a trigger method runs, as they read its events without a check.
    /// </summary>
    public ConfigEvents events = new();

    public ConfigEvents Events => events;

    public void Trigger() => events.onTrigger.Invoke();

    public void Trigger_(object? ignored) => Trigger();

    /// <summary>
    /// A null passed here still raises onObject, whereas a null passed to Trigger_Auto raises only
    /// onTrigger.
    /// </summary>
    public void Trigger_Object(EngineObject? value) => Raise(events.onObject, value);

    public void Trigger_Bool(bool value) => Raise(events.onBool, value);

    public void Trigger_Int(int value) => Raise(events.onInt, value);

    public void Trigger_Long(long value) => Raise(events.onLong, value);

    public void Trigger_Float(float value) => Raise(events.onFloat, value);

    public void Trigger_Double(double value) => Raise(events.onDouble, value);

    public void Trigger_String(string? value) => Raise(events.onString, value);

    public void Trigger_Color(Color value) => Raise(events.onColor, value);

    public void Trigger_Vector2(Vector2 value) => Raise(events.onVector2, value);

    public void Trigger_Vector3(Vector3 value) => Raise(events.onVector3, value);

    /// <summary>Dispatches by run-time type; anything else, or nothing, raises only the plain event.</summary>
    public void Trigger_Auto(object? o)
    {
        // Types match exactly for the value types, with no numeric widening: a boxed 5 raises
        // onInt, but a boxed short or byte reaches the default case.
        switch (o)
        {
            case EngineObject engineObject:
                Trigger_Object(engineObject);
                break;
            case int i:
                Trigger_Int(i);
                break;
            case long l:
                Trigger_Long(l);
                break;
            case float f:
                Trigger_Float(f);
                break;
            case double d:
                Trigger_Double(d);
                break;
            case string s:
                Trigger_String(s);
                break;
            case bool b:
                Trigger_Bool(b);
                break;
            case Color c:
                Trigger_Color(c);
                break;
            case Vector3 v3:
                Trigger_Vector3(v3);
                break;
            case Vector2 v2:
                Trigger_Vector2(v2);
                break;
            default:
                // Raised whatever triggerDefaultOnAnyValue says, and once only, since this path
                // does not pass through Raise.
                Trigger();
                break;
        }
    }

    public void AfterValueTrigger()
    {
        if (triggerDefaultOnAnyValue)
        {
            Trigger();
        }
    }

    /// <summary>
    /// The typed event comes first, so its listeners have run before those of onTrigger. The flag
    /// is read after them, so a listener that changes it affects this same call.
    /// </summary>
    private void Raise<T>(ValueEvent<T> e, T value)
    {
        e.Invoke(value);
        AfterValueTrigger();
    }

    [Serializable]
    public sealed class ConfigEvents
    {
        public GameEvent onTrigger = new();
        public ObjectEvent onObject = new();
        public BoolEvent onBool = new();
        public IntEvent onInt = new();
        public LongEvent onLong = new();
        public StringEvent onString = new();
        public FloatEvent onFloat = new();
        public DoubleEvent onDouble = new();
        public ColorEvent onColor = new();
        public Vector2Event onVector2 = new();
        public Vector3Event onVector3 = new();
    }
}

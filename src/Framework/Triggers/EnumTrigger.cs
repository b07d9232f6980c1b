using System.Globalization;
using Marrowby.Engine;
using Tessel.DataArchitecture;

namespace Tessel;

/// <summary>
/// Holds an enumeration value and, when triggered, raises it and switches reflection targets: a flag per
/// entry (true for the entries of that value) or an object written into the matching entries.
/// </summary>
public sealed class EnumTrigger : Component
{
    public enum Modes
    {
        SetBool = 0,
        SetObj = 1,
    }

    public bool triggerOnEnable;
    public bool resetOnEnable;
    public Modes mode = Modes.SetBool;
    public IntEvent onEnum = new();

    /// <summary>Full name of the enumeration whose values editing tools offer.</summary>
    public string? enumType;

    public int startValue;
    public List<Entry> entries = [];

    public int LastSetValue { get; private set; }

    public void SetEnum_Int(int value)
    {
        LastSetValue = value;
        Trigger();
    }

    /// <summary>Takes any value the standard conversion turns into an integer; text is read in the invariant culture.</summary>
    public void SetEnum_Object(object? value)
    {
        LastSetValue = Convert.ToInt32(value, CultureInfo.InvariantCulture);
        Trigger();
    }

    public void SetEnum_Enum(Enum value)
    {
        LastSetValue = Convert.ToInt32(value, CultureInfo.InvariantCulture);
        Trigger();
    }

    public void Trigger()
    {
        var v = LastSetValue;
        onEnum.Invoke(v);
        foreach (var entry in entries)
        {
            if (mode == Modes.SetBool)
            {
                entry.target?.SetValue(v == entry.value);
            }
            else if (mode == Modes.SetObj && entry.value == v)
            {
                entry.targetObj?.SetValue(entry.obj);
            }
        }
    }

    /// <summary>The enumeration named by <see cref="enumType"/>, or none.</summary>
    public Type? GetEnumType()
    {
        if (string.IsNullOrEmpty(enumType))
        {
            return null;
        }
        return Type.GetType(enumType, throwOnError: false)
            ?? AppDomain.CurrentDomain.GetAssemblies().Select(a => a.GetType(enumType, throwOnError: false)).FirstOrDefault(static t => t is not null);
    }

    protected override void OnWake() => LastSetValue = startValue;

    protected override void OnEnabled()
    {
        if (resetOnEnable)
        {
            LastSetValue = startValue;
            Trigger();
        }
        if (triggerOnEnable)
        {
            Trigger();
        }
    }

    /// <summary>One value and the targets it switches.</summary>
    [Serializable]
    public sealed class Entry
    {
        public int value;
        public SingleReflectionTarget? target;
        public SingleReflectionTarget? targetObj;
        public EngineObject? obj;
    }
}

namespace Tessel.DataArchitecture;

/// <summary>A number for a comparison: here a constant; typed wrappers read a shared value.</summary>
[Serializable]
public class ValueWrapper : IEvent
{
    public double constant;

    [NonSerialized]
    public Action? OnValueChanged;

    public virtual Action OnMainEvent => OnValueChanged ?? Nothing;

    public virtual double Value => constant;

    public virtual void InvokeMainEvent() => OnValueChanged?.Invoke();

    public virtual void CleanUp()
    {
    }

    public virtual void Setup()
    {
    }

    private static void Nothing()
    {
    }
}

/// <summary>
/// Reads one given number of a shared value, or a constant. It keeps the first number read until the
/// source announces a change of that number.
/// </summary>
[Serializable]
public class ValueWrapper<T> : ValueWrapper
    where T : class, IValuesGiver
{
    public bool useConstant;
    public T? data;
    public int index;

    [NonSerialized]
    private double? _cachedDataValue;

    [NonSerialized]
    private Action<int>? onDataChanged;

    /// <summary>A missing source is the caller's fault and throws.</summary>
    public override double Value
    {
        get
        {
            if (useConstant)
            {
                return constant;
            }
            return _cachedDataValue ??= Source.GetGivingValue(index);
        }
    }

    private T Source => data ?? throw new InvalidOperationException("The value wrapper has no source and does not use its constant.");

    private Action<int> DataChanged => onDataChanged ??= OnDataChanged;

    /// <summary>Follows the source's announcements; a wrapper that reads its constant needs no source to be set up.</summary>
    public override void Setup()
    {
        if (data is null && useConstant)
        {
            return;
        }
        Source.OnGivingValueChanged -= DataChanged;
        Source.OnGivingValueChanged += DataChanged;
    }

    public override void CleanUp()
    {
        if (data is not null)
        {
            data.OnGivingValueChanged -= DataChanged;
        }
    }

    public void OnDataChanged(int i)
    {
        if (i != index)
        {
            return;
        }
        _cachedDataValue = null;
        if (!useConstant)
        {
            InvokeMainEvent();
        }
    }
}

namespace Tessel.DataArchitecture;

/// <summary>A named number: a plain value or an evaluator over other parameters.</summary>
public abstract class AParameter : IValue<double>
{
    public string? name;

    /// <summary>A change happened since the value was last computed.</summary>
    public bool dirty;

    public Action? OnValueChanged;

    public abstract double Value { get; set; }

    public int ValueInt => (int)Value;

    public long ValueLong => (long)Value;

    public float ValueFloat => (float)Value;

    /// <summary>Marks the parameter changed and tells its listeners, evaluators holding it among them.</summary>
    public virtual void InvokeChange()
    {
        dirty = true;
        OnValueChanged?.Invoke();
    }

    public static implicit operator AParameter(double value) => new Parameter(value);
}

namespace Tessel.DataArchitecture;

/// <summary>A parameter that holds its number.</summary>
public class Parameter : AParameter
{
    private double _value;

    public Parameter()
    {
    }

    public Parameter(double value) => _value = value;

    /// <summary>Writing a different number notifies; the same number does nothing.</summary>
    public override double Value
    {
        get => _value;
        set
        {
            if (_value == value)
            {
                return;
            }
            _value = value;
            InvokeChange();
            dirty = false;
        }
    }
}

namespace Tessel.Composition;

public class VarialbleDoubleTempCSO : DoubleCSO
{
    public double _number;

    public override double Value => _number;

    /// <summary>Stores the value without raising the change event.</summary>
    public void SetValue(double value) => _number = value;

    /// <summary>Stores the value, then raises the change event.</summary>
    public void SetValueOnChanged(double value)
    {
        _number = value;
        InvokeValueChanged();
    }
}

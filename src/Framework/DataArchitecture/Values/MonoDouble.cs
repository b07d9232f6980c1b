namespace Tessel.DataArchitecture;

/// <summary>A <c>double</c> kept on a scene object.</summary>
public sealed class MonoDouble : MonoNumber<double>
{
    public DoubleEvent onValue = new();

    protected override double ToDouble(double value) => value;

    public override void InvokeValueChanged() => onValue?.Invoke(Value);
}

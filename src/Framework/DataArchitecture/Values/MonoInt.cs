namespace Tessel.DataArchitecture;

/// <summary>A <c>int</c> kept on a scene object.</summary>
public sealed class MonoInt : MonoNumber<int>
{
    public IntEvent onValue = new();

    protected override double ToDouble(int value) => value;

    public override void InvokeValueChanged() => onValue?.Invoke(Value);
}

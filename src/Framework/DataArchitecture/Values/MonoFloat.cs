namespace Tessel.DataArchitecture;

/// <summary>A <c>float</c> kept on a scene object.</summary>
public class MonoFloat : MonoNumber<float>
{
    public FloatEvent onValue = new();

    protected override double ToDouble(float value) => value;

    public override void InvokeValueChanged() => onValue?.Invoke(Value);
}

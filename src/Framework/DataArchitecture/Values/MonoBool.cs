namespace Tessel.DataArchitecture;

/// <summary>A <c>bool</c> kept on a scene object.</summary>
public sealed class MonoBool : MonoNumber<bool>
{
    public BoolEvent onValue = new();

    protected override double ToDouble(bool value) => value ? 1d : 0d;

    /// <summary>Writes the negation, with all notifications.</summary>
    public void Toggle() => Value = !Value;

    public override void InvokeValueChanged() => onValue?.Invoke(Value);
}

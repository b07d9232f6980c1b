namespace Tessel.DataArchitecture;

/// <summary>A <c>string</c> kept on a scene object.</summary>
public sealed class MonoString : MonoValue<string?>
{
    public StringEvent onValue = new();

    public override void InvokeValueChanged() => onValue?.Invoke(Value);
}

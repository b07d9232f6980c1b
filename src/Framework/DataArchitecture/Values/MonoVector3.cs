using Marrowby.Engine;

namespace Tessel.DataArchitecture;

/// <summary>A <c>Vector3</c> kept on a scene object.</summary>
public sealed class MonoVector3 : MonoValue<Vector3>
{
    public Vector3Event onValue = new();

    public override void InvokeValueChanged() => onValue?.Invoke(Value);
}

using Marrowby.Engine;

namespace Tessel.DataArchitecture;

/// <summary>A <c>Vector2</c> kept on a scene object.</summary>
public sealed class MonoVector2 : MonoValue<Vector2>
{
    public Vector2Event onValue = new();

    public override void InvokeValueChanged() => onValue?.Invoke(Value);
}

using Marrowby.Engine;

namespace Tessel.DataArchitecture;

/// <summary>A <c>EngineObject</c> kept on a scene object.</summary>
public sealed class MonoEngineObject : MonoValue<EngineObject?>
{
    public ObjectEvent onValue = new();

    public override void InvokeValueChanged() => onValue?.Invoke(Value);
}

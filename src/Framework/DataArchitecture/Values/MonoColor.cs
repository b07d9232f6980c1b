using Marrowby.Engine;

namespace Tessel.DataArchitecture;

/// <summary>A <c>Color</c> kept on a scene object.</summary>
public sealed class MonoColor : MonoValue<Color>
{
    public ColorEvent onValue = new();

    public override void InvokeValueChanged() => onValue?.Invoke(Value);
}

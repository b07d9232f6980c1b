using Marrowby.Engine;

namespace Tessel.DataArchitecture;

/// <summary>A constant or a <see cref="ScriptableVector2"/>.</summary>
[Serializable]
public sealed class ReferenceVector2 : ReferenceValue<Vector2, ScriptableVector2>
{
}

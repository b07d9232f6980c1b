using Marrowby.Engine;

namespace Tessel.DataArchitecture;

/// <summary>A constant or a <see cref="ScriptableVector3"/>.</summary>
[Serializable]
public sealed class ReferenceVector3 : ReferenceValue<Vector3, ScriptableVector3>
{
}

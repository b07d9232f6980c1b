using Marrowby.Engine;

namespace Tessel.DataArchitecture;

/// <summary>A shared <c>Vector3</c> kept in a configuration asset.</summary>
[CreateAssetMenu(CreateAssetMenuAttribute.DataArchitecture + nameof(ScriptableVector3))]
public sealed class ScriptableVector3 : ScriptableValue<Vector3>
{}

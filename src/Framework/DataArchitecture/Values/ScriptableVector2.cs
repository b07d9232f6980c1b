using Marrowby.Engine;

namespace Tessel.DataArchitecture;

/// <summary>A shared <c>Vector2</c> kept in a configuration asset.</summary>
[CreateAssetMenu(CreateAssetMenuAttribute.DataArchitecture + nameof(ScriptableVector2))]
public sealed class ScriptableVector2 : ScriptableValue<Vector2>
{}

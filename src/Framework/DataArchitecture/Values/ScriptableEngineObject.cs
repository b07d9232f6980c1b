using Marrowby.Engine;

namespace Tessel.DataArchitecture;

/// <summary>A shared <c>EngineObject</c> kept in a configuration asset.</summary>
[CreateAssetMenu(CreateAssetMenuAttribute.DataArchitecture + nameof(ScriptableEngineObject))]
public sealed class ScriptableEngineObject : ScriptableValue<EngineObject?>
{}

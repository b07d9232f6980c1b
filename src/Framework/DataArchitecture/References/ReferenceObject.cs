using Marrowby.Engine;

namespace Tessel.DataArchitecture;

/// <summary>A constant or a <see cref="ScriptableEngineObject"/>.</summary>
[Serializable]
public sealed class ReferenceObject : ReferenceValue<EngineObject?, ScriptableEngineObject>
{
}

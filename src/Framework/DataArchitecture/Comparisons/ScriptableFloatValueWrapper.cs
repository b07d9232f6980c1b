namespace Tessel.DataArchitecture;

/// <summary>Wraps a <see cref="ScriptableFloat"/> for comparisons.</summary>
[Serializable]
public sealed class ScriptableFloatValueWrapper : ValueWrapper<ScriptableFloat>
{
}

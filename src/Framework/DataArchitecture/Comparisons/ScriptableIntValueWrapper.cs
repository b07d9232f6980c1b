namespace Tessel.DataArchitecture;

/// <summary>Wraps a <see cref="ScriptableInt"/> for comparisons.</summary>
[Serializable]
public sealed class ScriptableIntValueWrapper : ValueWrapper<ScriptableInt>
{
}

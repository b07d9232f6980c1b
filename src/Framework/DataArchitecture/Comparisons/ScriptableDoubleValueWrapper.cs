namespace Tessel.DataArchitecture;

/// <summary>Wraps a <see cref="ScriptableDouble"/> for comparisons.</summary>
[Serializable]
public sealed class ScriptableDoubleValueWrapper : ValueWrapper<ScriptableDouble>
{
}

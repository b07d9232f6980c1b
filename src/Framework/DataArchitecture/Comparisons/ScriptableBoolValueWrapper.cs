namespace Tessel.DataArchitecture;

/// <summary>Wraps a <see cref="ScriptableBool"/> for comparisons.</summary>
[Serializable]
public sealed class ScriptableBoolValueWrapper : ValueWrapper<ScriptableBool>
{
}

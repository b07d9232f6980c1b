namespace Tessel.DataArchitecture;

/// <summary>A constant or a <see cref="ScriptableInt"/>.</summary>
[Serializable]
public sealed class ReferenceInt : ReferenceValue<int, ScriptableInt>
{
}

namespace Tessel.DataArchitecture;

/// <summary>A constant or a <see cref="ScriptableFloat"/>.</summary>
[Serializable]
public sealed class ReferenceFloat : ReferenceValue<float, ScriptableFloat>
{
}

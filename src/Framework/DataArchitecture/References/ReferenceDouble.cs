namespace Tessel.DataArchitecture;

/// <summary>A constant or a <see cref="ScriptableDouble"/>.</summary>
[Serializable]
public sealed class ReferenceDouble : ReferenceValue<double, ScriptableDouble>
{
}

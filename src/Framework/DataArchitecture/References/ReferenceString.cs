namespace Tessel.DataArchitecture;

/// <summary>A constant or a <see cref="ScriptableString"/>.</summary>
[Serializable]
public sealed class ReferenceString : ReferenceValue<string?, ScriptableString>
{
}

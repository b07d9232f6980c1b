namespace Tessel.DataArchitecture;

/// <summary>A shared <c>string</c> kept in a configuration asset.</summary>
[CreateAssetMenu(CreateAssetMenuAttribute.DataArchitecture + nameof(ScriptableString))]
public sealed class ScriptableString : ScriptableValue<string?>
{}

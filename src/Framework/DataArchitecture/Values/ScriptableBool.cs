namespace Tessel.DataArchitecture;

/// <summary>A shared <c>bool</c> kept in a configuration asset.</summary>
[CreateAssetMenu(CreateAssetMenuAttribute.DataArchitecture + nameof(ScriptableBool))]
public sealed class ScriptableBool : ScriptableNumber<bool>
{
    protected override double ToDouble(bool value) => value ? 1d : 0d;
}

namespace Tessel.DataArchitecture;

/// <summary>A shared <c>int</c> kept in a configuration asset.</summary>
[CreateAssetMenu(CreateAssetMenuAttribute.DataArchitecture + nameof(ScriptableInt))]
public sealed class ScriptableInt : ScriptableNumber<int>
{
    protected override double ToDouble(int value) => value;
}

namespace Tessel.DataArchitecture;

/// <summary>A shared <c>double</c> kept in a configuration asset.</summary>
[CreateAssetMenu(CreateAssetMenuAttribute.DataArchitecture + nameof(ScriptableDouble))]
public class ScriptableDouble : ScriptableNumber<double>
{
    protected override double ToDouble(double value) => value;
}

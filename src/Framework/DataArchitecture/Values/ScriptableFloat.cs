namespace Tessel.DataArchitecture;

/// <summary>A shared <c>float</c> kept in a configuration asset.</summary>
[CreateAssetMenu(CreateAssetMenuAttribute.DataArchitecture + nameof(ScriptableFloat))]
public class ScriptableFloat : ScriptableNumber<float>
{
    protected override double ToDouble(float value) => value;
}

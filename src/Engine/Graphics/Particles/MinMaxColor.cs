namespace Marrowby.Engine;

/// <summary>A colour that is either one constant or picked at random between two colours.</summary>
public readonly record struct MinMaxColor(Color Min, Color Max)
{
    public static MinMaxColor Constant(Color value) => new(value, value);

    public static implicit operator MinMaxColor(Color value) => Constant(value);

    public Color Pick(RandomSource random) => Min == Max ? Min : Color.Lerp(Min, Max, random.Value);
}

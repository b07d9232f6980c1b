namespace Marrowby.Engine;

/// <summary>A number that is either one constant or picked at random between two values.</summary>
public readonly record struct MinMaxFloat(float Min, float Max)
{
    public static MinMaxFloat Constant(float value) => new(value, value);

    public static implicit operator MinMaxFloat(float value) => Constant(value);

    public bool IsConstant => Min == Max;

    public float Pick(RandomSource random) => IsConstant ? Min : random.Range(Min, Max);
}

/// <summary>A colour that is either one constant or picked at random between two colours.</summary>
public readonly record struct MinMaxColor(Color Min, Color Max)
{
    public static MinMaxColor Constant(Color value) => new(value, value);

    public static implicit operator MinMaxColor(Color value) => Constant(value);

    public Color Pick(RandomSource random) => Min == Max ? Min : Color.Lerp(Min, Max, random.Value);
}

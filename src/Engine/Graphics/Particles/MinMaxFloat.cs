namespace Marrowby.Engine;

/// <summary>A number that is either one constant or picked at random between two values.</summary>
public readonly record struct MinMaxFloat(float Min, float Max)
{
    public static MinMaxFloat Constant(float value) => new(value, value);

    public static implicit operator MinMaxFloat(float value) => Constant(value);

    public bool IsConstant => Min == Max;

    public float Pick(RandomSource random) => IsConstant ? Min : random.Range(Min, Max);
}

namespace Tessel;

/// <summary>A number, held in single precision, for a <see cref="NumberGrouper"/>.</summary>
public sealed class NumberGroupee : AGroupee<double, NumberGrouper>
{
    public float value;

    public override double Value => value;

    protected override void DoSetValue(double val) => value = (float)val;
}

namespace Tessel.DataArchitecture;

/// <summary>A number mapped from a 0-to-1 slider onto a range.</summary>
public class MonoSlider : MonoFloat
{
    public RangeFloat range;

    /// <summary>0 to 1; kept clamped by every write of the value.</summary>
    public float slider;

    public override float Value
    {
        get => range.Lerp(Math.Clamp(slider, 0f, 1f), false);
        set
        {
            slider = Math.Clamp(range.InverseLerp(value, false), 0f, 1f);
            base.Value = value;
        }
    }

    public float Slider
    {
        get => slider;
        set
        {
            slider = value;
            Value = Value;
        }
    }

    public RangeFloat Range
    {
        get => range;
        set
        {
            range = value;
            Value = Value;
        }
    }
}

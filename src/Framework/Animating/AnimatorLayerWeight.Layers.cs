/*
 * Forwards each property to GetWeight, SetWeight or TweenWeight with a fixed layer index. Nothing
 * is stored here, so getters read the animator's weight at that moment. Without an animator they
 * give 0 or false, and setters do nothing.
 */
namespace Tessel;

/// <summary>One property of each kind per layer, for designer wiring.</summary>
public sealed partial class AnimatorLayerWeight
{
    public float Weight_0
    {
        get => GetWeight(0);
        set => SetWeight(0, value);
    }

    /// <summary>
    /// Halfway through a tween from 0 to 1 this reads 0.5, not the target.
    /// </summary>
    public float Weight_0_Tween
    {
        get => GetWeight(0);
        set => TweenWeight(0, value);
    }

    public bool Weight_0_Tween_Switch
    {
        get => GetWeight(0) > 0f;
        set => TweenWeight(0, value ? 1f : 0f);
    }

    public float Weight_1
    {
        get => GetWeight(1);
        set => SetWeight(1, value);
    }

    public float Weight_1_Tween
    {
        get => GetWeight(1);
        set => TweenWeight(1, value);
    }

    public bool Weight_1_Tween_Switch
    {
        get => GetWeight(1) > 0f;
        set => TweenWeight(1, value ? 1f : 0f);
    }

    public float Weight_2
    {
        get => GetWeight(2);
        set => SetWeight(2, value);
    }

    public float Weight_2_Tween
    {
        get => GetWeight(2);
        set => TweenWeight(2, value);
    }

    /// <summary>
    /// Stays true during a fade from 1 to 0 until the weight reaches 0.
    /// </summary>
    public bool Weight_2_Tween_Switch
    {
        get => GetWeight(2) > 0f;
        set => TweenWeight(2, value ? 1f : 0f);
    }

    public float Weight_3
    {
        get => GetWeight(3);
        set => SetWeight(3, value);
    }

    public float Weight_3_Tween
    {
        get => GetWeight(3);
        set => TweenWeight(3, value);
    }

    public bool Weight_3_Tween_Switch
    {
        get => GetWeight(3) > 0f;
        set => TweenWeight(3, value ? 1f : 0f);
    }

    public float Weight_4
    {
        get => GetWeight(4);
        set => SetWeight(4, value);
    }

    public float Weight_4_Tween
    {
        get => GetWeight(4);
        set => TweenWeight(4, value);
    }

    /// <summary>
    /// Assigning false while a fade to 1 is at 0.4 replaces that tween and goes from 0.4 to 0 over
    /// the full defaultWeightTweenDuration.
    /// </summary>
    public bool Weight_4_Tween_Switch
    {
        get => GetWeight(4) > 0f;
        set => TweenWeight(4, value ? 1f : 0f);
    }
}

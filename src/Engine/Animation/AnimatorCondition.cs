/*
 * Tests one animator parameter for a transition, which starts only if all its conditions hold. The
 * factory methods pair a parameter kind with a mode that suits it, and Holds reads the animator's
 * current value by hash and kind and applies that mode. A condition keeps no per-animator state,
 * so many animators can share one.
 */
namespace Marrowby.Engine;

/// <summary>One test of a transition on one parameter of a stated kind.</summary>
public sealed record AnimatorCondition(string Parameter, AnimatorParameterType Type, AnimatorConditionMode Mode, float Threshold = 0f)
{
    /// <summary>
    /// Computed once at construction, so testing a condition does not hash the name again.
    /// </summary>
    internal int Hash { get; } = Animator.StringToHash(Parameter);

    /// <summary>The bool <paramref name="parameter"/> is true.</summary>
    public static AnimatorCondition IsTrue(string parameter) => new(parameter, AnimatorParameterType.Bool, AnimatorConditionMode.If);

    /// <summary>The bool <paramref name="parameter"/> is false.</summary>
    public static AnimatorCondition IsFalse(string parameter) => new(parameter, AnimatorParameterType.Bool, AnimatorConditionMode.IfNot);

    /// <summary>The trigger <paramref name="parameter"/> is set; the transition consumes it.</summary>
    public static AnimatorCondition Triggered(string parameter) => new(parameter, AnimatorParameterType.Trigger, AnimatorConditionMode.If);

    /// <summary>
    /// Strict: with a threshold of 0.5, a value of exactly 0.5 fails both this and FloatLess.
    /// </summary>
    public static AnimatorCondition FloatGreater(string parameter, float threshold) => new(parameter, AnimatorParameterType.Float, AnimatorConditionMode.Greater, threshold);

    public static AnimatorCondition FloatLess(string parameter, float threshold) => new(parameter, AnimatorParameterType.Float, AnimatorConditionMode.Less, threshold);

    /// <summary>
    /// The value is stored as a float threshold, exact for whole numbers up to 16,777,216 either
    /// side of zero.
    /// </summary>
    public static AnimatorCondition IntEquals(string parameter, int value) => new(parameter, AnimatorParameterType.Int, AnimatorConditionMode.Equal, value);

    public static AnimatorCondition IntNotEqual(string parameter, int value) => new(parameter, AnimatorParameterType.Int, AnimatorConditionMode.NotEqual, value);

    public static AnimatorCondition IntGreater(string parameter, int value) => new(parameter, AnimatorParameterType.Int, AnimatorConditionMode.Greater, value);

    public static AnimatorCondition IntLess(string parameter, int value) => new(parameter, AnimatorParameterType.Int, AnimatorConditionMode.Less, value);

    internal bool Holds(Animator animator)
    {
        switch (Type)
        {
            case AnimatorParameterType.Bool:
            case AnimatorParameterType.Trigger:
                // Type goes along with the hash because a bool and a trigger may share a name.
                // Triggers are consumed separately, through the transition's ConsumeTriggers.
                var set = animator.ReadFlag(Hash, Type);
                // Flags ignore Threshold, and every mode but IfNot asks whether the flag is set.
                return Mode == AnimatorConditionMode.IfNot ? !set : set;
            case AnimatorParameterType.Int:
                return Compare(animator.ReadInt(Hash));
            default:
                return Compare(animator.ReadFloat(Hash));
        }
    }

    /// <summary>
    /// Ints arrive here converted to float. On numbers, If means non-zero and the last arm, which
    /// takes IfNot, means zero.
    /// </summary>
    private bool Compare(float value) => Mode switch
    {
        AnimatorConditionMode.Greater => value > Threshold,
        AnimatorConditionMode.Less => value < Threshold,
        AnimatorConditionMode.Equal => value == Threshold,
        AnimatorConditionMode.NotEqual => value != Threshold,
        AnimatorConditionMode.If => value != 0f,
        _ => value == 0f,
    };
}

namespace Marrowby.Engine;

/// <summary>
/// A cross-fade from a state (or from any state) to <see cref="Destination"/> that starts once every
/// condition holds and, with <see cref="HasExitTime"/>, the source state has reached <see cref="ExitTime"/>.
/// A transition with neither conditions nor exit time never starts.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> _conditions = [];

    internal AnimatorTransition(AnimatorLayer layer, AnimatorState destination, float duration)
    {
        Layer = layer;
        Destination = destination;
        Duration = duration;
    }

    public AnimatorState Destination { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    /// <summary>Cross-fade length: seconds, or a fraction of the source state's length without <see cref="HasFixedDuration"/>.</summary>
    public float Duration { get; set; }

    public bool HasFixedDuration { get; set; } = true;

    public bool HasExitTime { get; set; }

    /// <summary>Normalised time of the source state. Below 1 on a looping state it is met once in each loop; from 1 on it stays met.</summary>
    public float ExitTime { get; set; } = 1f;

    /// <summary>Normalised time at which the destination starts.</summary>
    public float Offset { get; set; }

    /// <summary>For transitions from any state: whether it may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; set; }

    internal AnimatorLayer Layer { get; }

    /// <summary>Adds conditions, all of which must hold; their parameters join the controller if new.</summary>
    public AnimatorTransition When(params AnimatorCondition[] conditions)
    {
        foreach (var condition in conditions)
        {
            Layer.Controller.Declare(condition.Parameter, condition.Type);
            _conditions.Add(condition);
        }
        return this;
    }

    /// <summary>Makes the transition wait for the source to reach <paramref name="exitTime"/>.</summary>
    public AnimatorTransition WithExitTime(float exitTime)
    {
        HasExitTime = true;
        ExitTime = exitTime;
        return this;
    }

    internal bool ConditionsHold(Animator animator)
    {
        if (_conditions.Count == 0 && !HasExitTime)
        {
            return false;
        }
        foreach (var condition in _conditions)
        {
            if (!condition.Holds(animator))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Whether the source's normalised time, moving from <paramref name="from"/> to <paramref name="to"/>, meets the exit time.</summary>
    internal bool ExitTimeMet(float from, float to, bool loops)
    {
        if (!HasExitTime)
        {
            return true;
        }
        if (to < from)
        {
            return false;
        }
        if (ExitTime >= 1f || !loops)
        {
            return to >= ExitTime;
        }
        return MathF.Floor(to - ExitTime) > MathF.Floor(from - ExitTime);
    }

    internal void ConsumeTriggers(Animator animator)
    {
        foreach (var condition in _conditions)
        {
            if (condition.Type == AnimatorParameterType.Trigger)
            {
                animator.ConsumeTrigger(condition.Hash);
            }
        }
    }
}

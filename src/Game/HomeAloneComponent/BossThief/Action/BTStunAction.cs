/*
 * Shows the stun effect and dazed animation while the timed base counts 3 seconds with the agent
 * off.
 */
using Korvane.Core.Runtime.FSM;

/// <summary>Three seconds dazed under the stun effect.</summary>
public sealed class BTStunAction(FSMState owner, BossThiefBehavior behavior, BossThiefController controller)
    : BTTimedStunAction(owner, behavior, controller, STUN_DURATION)
{
    public const float STUN_DURATION = 3f;

    /// <inheritdoc />
    protected override void Begin()
    {
        boss.PlayStunEffect(true);
        boss.animator?.Stunned(true);
    }

    /// <inheritdoc />
    protected override void End()
    {
        // Runs whenever the state is left, so dying mid-stun clears both too.
        boss.PlayStunEffect(false);
        boss.animator?.Stunned(false);
    }
}

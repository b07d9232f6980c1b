/*
 * Runs the boss's attack state on the target the controller picked at the end of its previous
 * tick. Within AttackRange he stands, turns and strikes on a cooldown; beyond it he walks to the
 * target's latest position. With no target left, control goes back to the Move state.
 */
using _Marrowby.Scripts.AI.Core;
using Korvane.Core.Runtime.FSM;
using Marrowby.Engine;

/// <summary>Chases the current target and strikes it every cooldown while it is in range.</summary>
public sealed class BTAttackAction(FSMState owner, BossThiefBehavior behavior, BossThiefController controller)
    : BTAction(owner, behavior, controller)
{
    public const float AttackCooldown = 1.5f;

    private float attackTimer;

    /// <inheritdoc />
    public override void OnEnter()
    {
        boss.SetAgentStopped(true);
        // The first strike comes on the first update in range.
        attackTimer = AttackCooldown;
    }

    /// <inheritdoc />
    public override void OnUpdate(float dt)
    {
        if (boss.currentTarget is not { } target)
        {
            behavior.ChangeState(AiState.Move);
            return;
        }

        var at = target.Transform.Position;
        if (Vector3.Distance(boss.Transform.Position, at) <= boss.AttackRange)
        {
            boss.SetAgentStopped(true);
            boss.animator?.SetMove(false);
            GameObjectUtils.LookAtSmooth(boss.Transform, at);
            // Cooldown time builds up only in range and is kept through a chase: 1.0 s waited
            // before the target steps away leaves 0.5 s on its return.
            attackTimer += dt;
            if (attackTimer < AttackCooldown)
            {
                return;
            }

            // The damage comes 0.5 s later, to whatever is the current target by then.
            boss.Strike();
            boss.SetAgentStopped(false);
            attackTimer = 0f;
            return;
        }

        boss.SetAgentStopped(false);
        boss.animator?.SetMove(boss.AgentSpeed >= BTMoveAction.MovingSpeed);
        boss.SetDestination(at);
    }

    /// <inheritdoc />
    public override void OnExit() => boss.SetAgentStopped(false);
}

/*
 * Walks the boss to random patrol points while no target is known. Each update looks for a target
 * first, then for a stall, then for arrival. On arrival he either pauses in Idle or walks straight
 * on to another point.
 */
using _Marrowby.Scripts.AI.Core;
using Korvane.Core.Runtime.FSM;
using Marrowby.Engine;

/// <summary>Wanders between patrol points until a target is in view; a boss stuck in place picks a new point.</summary>
public sealed class BTMoveAction(FSMState owner, BossThiefBehavior behavior, BossThiefController controller)
    : BTAction(owner, behavior, controller)
{
    public const float StuckCheckInterval = 1.5f;
    public const float StuckDistanceThreshold = 0.2f;
    public const float MovingSpeed = 0.1f;
    public const float IdleChance = 0.5f;

    // Both carry over between visits of the state.
    private float stuckTimer;
    private Vector3 lastPosition;

    /// <inheritdoc />
    public override void OnEnter() => boss.SetDestination(boss.GetRandomNavMeshPoint());

    /// <inheritdoc />
    public override void OnUpdate(float dt)
    {
        if (boss.currentTarget is not null)
        {
            behavior.ChangeState(AiState.Attack);
            return;
        }

        stuckTimer += dt;
        if (stuckTimer >= StuckCheckInterval)
        {
            var here = boss.Transform.Position;
            // Compares positions one interval apart: 0.1 m covered in 1.5 s counts as stuck, 0.3 m
            // does not.
            if (Vector3.Distance(here, lastPosition) < StuckDistanceThreshold)
            {
                boss.SetDestination(boss.GetRandomNavMeshPoint());
            }

            lastPosition = here;
            stuckTimer = 0f;
        }

        boss.animator?.SetMove(boss.AgentSpeed >= MovingSpeed);
        // An agent that is missing or switched off also counts as arrived.
        if (!boss.HasArrived)
        {
            return;
        }

        // About half of the arrivals lead to a pause.
        if (Rng.Value < IdleChance)
        {
            behavior.ChangeState(AiState.Idle);
        }
        else
        {
            boss.SetDestination(boss.GetRandomNavMeshPoint());
        }
    }
}

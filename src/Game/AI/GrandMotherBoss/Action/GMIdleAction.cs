using _Marrowby.Scripts.AI.Core;
using Korvane.Core.Runtime.FSM;

namespace _Marrowby.Scripts.AI.GrandMotherBoss.Action;

/// <summary>A short pause before patrolling; a seen target starts a chase at once.</summary>
public sealed class GMIdleAction(FSMState owner, GrandMotherController controller, GrandMotherBehavior brain)
    : GMAction(owner, controller, brain)
{
    /// <summary>How long she stands before patrolling.</summary>
    public const float IDLE_DURATION = 0.1f;

    private float idleTimer;

    /// <inheritdoc />
    public override void OnEnter()
    {
        idleTimer = 0f;
        grandMotherController.SetAgentStopped(true);
        grandMotherController.ActiveWeapon(false);
    }

    /// <inheritdoc />
    public override void OnUpdate(float dt)
    {
        if (grandMotherController.currentTarget is not null)
        {
            aiBehaviour.ChangeState(AiState.Attack);
            return;
        }

        idleTimer += dt;
        if (idleTimer >= IDLE_DURATION)
        {
            aiBehaviour.ChangeState(AiState.Move);
        }
    }

    /// <inheritdoc />
    public override void OnExit() => grandMotherController.SetAgentStopped(false);
}

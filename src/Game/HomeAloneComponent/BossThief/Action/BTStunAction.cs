using _Marrowby.Scripts.AI.Core;
using Korvane.Core.Runtime.FSM;

/// <summary>Three seconds dazed under the stun effect.</summary>
public sealed class BTStunAction(FSMState owner, BossThiefBehavior behavior, BossThiefController controller)
    : BTAction(owner, behavior, controller)
{
    public const float STUN_DURATION = 3f;

    private float stunTimer;

    /// <inheritdoc />
    public override void OnEnter()
    {
        stunTimer = 0f;
        boss.SetAgentStopped(true);
        boss.SetAgentEnabled(false);
        boss.PlayStunEffect(true);
    }

    /// <inheritdoc />
    public override void OnUpdate(float dt)
    {
        stunTimer += dt;
        if (stunTimer >= STUN_DURATION)
        {
            behavior.ChangeState(AiState.Idle);
        }
    }

    /// <inheritdoc />
    public override void OnExit()
    {
        boss.SetAgentEnabled(true);
        boss.SetAgentStopped(false);
        boss.PlayStunEffect(false);
    }
}

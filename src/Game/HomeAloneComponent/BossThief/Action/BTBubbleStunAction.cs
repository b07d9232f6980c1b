using _Marrowby.Scripts.AI.Core;
using Korvane.Core.Runtime.FSM;
using Marrowby.Engine;

/// <summary>Three seconds lifted and held in a bubble.</summary>
public sealed class BTBubbleStunAction(FSMState owner, BossThiefBehavior behavior, BossThiefController controller)
    : BTAction(owner, behavior, controller)
{
    public const float STUN_DURATION = 3f;
    public const float Lift = 0.5f;

    private float stunTimer;

    /// <inheritdoc />
    public override void OnEnter()
    {
        stunTimer = 0f;
        boss.SetAgentStopped(true);
        boss.SetAgentEnabled(false);
        boss.Transform.Position += new Vector3(0f, Lift, 0f);
        boss.PlayBubbleEffect(true);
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
        boss.PlayBubbleEffect(false);
    }
}

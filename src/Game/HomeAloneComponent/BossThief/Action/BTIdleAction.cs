/*
 * Holds the boss still for 0.1 s, then hands over to the Move state, which picks the next patrol
 * point.
 */
using _Marrowby.Scripts.AI.Core;
using Korvane.Core.Runtime.FSM;

/// <summary>A short pause before wandering again.</summary>
public sealed class BTIdleAction(FSMState owner, BossThiefBehavior behavior, BossThiefController controller)
    : BTAction(owner, behavior, controller)
{
    public const float IDLE_DURATION = 0.1f;

    private float idleTimer;

    /// <inheritdoc />
    public override void OnEnter()
    {
        // One action object serves every visit to the state, so the time left from the last pause
        // must be cleared.
        idleTimer = 0f;
        boss.SetAgentStopped(true);
        boss.animator?.SetMove(false);
    }

    /// <inheritdoc />
    public override void OnUpdate(float dt)
    {
        idleTimer += dt;
        if (idleTimer >= IDLE_DURATION)
        {
            behavior.ChangeState(AiState.Move);
        }
    }

    /// <inheritdoc />
    public override void OnExit() => boss.SetAgentStopped(false);
}

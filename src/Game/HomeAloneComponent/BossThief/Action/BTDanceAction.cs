using _Marrowby.Scripts.AI.Core;
using Korvane.Core.Runtime.FSM;

/// <summary>Five seconds made to dance.</summary>
public sealed class BTDanceAction(FSMState owner, BossThiefBehavior behavior, BossThiefController controller)
    : BTAction(owner, behavior, controller)
{
    public const float DANCE_DURATION = 5f;

    private float danceTimer;

    /// <inheritdoc />
    public override void OnEnter()
    {
        danceTimer = 0f;
        boss.SetAgentStopped(true);
        boss.SetAgentEnabled(false);
        boss.animator?.Dance(true);
    }

    /// <inheritdoc />
    public override void OnUpdate(float dt)
    {
        danceTimer += dt;
        if (danceTimer >= DANCE_DURATION)
        {
            behavior.ChangeState(AiState.Idle);
        }
    }

    /// <inheritdoc />
    public override void OnExit()
    {
        boss.animator?.Dance(false);
        boss.SetAgentEnabled(true);
        boss.SetAgentStopped(false);
    }
}

using _Marrowby.Scripts.AI.Core;
using Korvane.Core.Runtime.FSM;

/// <summary>What the thief's stuns share: the agent off for a fixed time, then back to idle.</summary>
public abstract class BTTimedStunAction(FSMState owner, BossThiefBehavior behavior, BossThiefController controller, float duration)
    : BTAction(owner, behavior, controller)
{
    private float timer;

    /// <inheritdoc />
    public override void OnEnter()
    {
        timer = 0f;
        boss.SetAgentStopped(true);
        boss.SetAgentEnabled(false);
        Begin();
    }

    /// <inheritdoc />
    public override void OnUpdate(float dt)
    {
        timer += dt;
        if (timer >= duration)
        {
            behavior.ChangeState(AiState.Idle);
        }
    }

    /// <inheritdoc />
    public override void OnExit()
    {
        End();
        boss.SetAgentEnabled(true);
        boss.SetAgentStopped(false);
    }

    /// <summary>The stun's own show, once the agent is off.</summary>
    protected abstract void Begin();

    /// <summary>Ends the show, before the agent comes back.</summary>
    protected abstract void End();
}

using Korvane.Core.Runtime.FSM;

/// <summary>The boss lies in his death pose for the rest of the round.</summary>
public sealed class BTDeadAction(FSMState owner, BossThiefBehavior behavior, BossThiefController controller)
    : BTAction(owner, behavior, controller)
{
    /// <inheritdoc />
    public override void OnEnter()
    {
        boss.SetAgentStopped(true);
        boss.animator?.SetMove(false);
        boss.animator?.SleepTrigger();
        AudioManager.Instance?.PlaySfx(SoundName.SfxDeath, false);
    }

    /// <inheritdoc />
    public override void OnExit() => boss.SetAgentStopped(false);
}

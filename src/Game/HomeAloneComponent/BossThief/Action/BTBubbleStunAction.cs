/*
 * Supplies the bubble stun's start and end to the timed base, which counts the 3 seconds and then
 * returns the boss to idle.
 */
using Korvane.Core.Runtime.FSM;
using Marrowby.Engine;

/// <summary>Three seconds lifted and held in a bubble.</summary>
public sealed class BTBubbleStunAction(FSMState owner, BossThiefBehavior behavior, BossThiefController controller)
    : BTTimedStunAction(owner, behavior, controller, STUN_DURATION)
{
    public const float STUN_DURATION = 3f;
    public const float Lift = 0.5f;

    /// <inheritdoc />
    protected override void Begin()
    {
        // The base has already switched the agent off, so the position is set directly.
        boss.Transform.Position += new Vector3(0f, Lift, 0f);
        boss.PlayBubbleEffect(true);
        AudioManager.Instance?.PlaySfx(SoundName.SfxBreakbotle, false);
    }

    /// <inheritdoc />
    protected override void End() => boss.PlayBubbleEffect(false);
}

/*
 * Turns the dance animation on and off around the timed base's 5 seconds; the base calls End on
 * exit, so death cuts the dance short too.
 */
using Korvane.Core.Runtime.FSM;

/// <summary>Five seconds made to dance.</summary>
public sealed class BTDanceAction(FSMState owner, BossThiefBehavior behavior, BossThiefController controller)
    : BTTimedStunAction(owner, behavior, controller, DANCE_DURATION)
{
    public const float DANCE_DURATION = 5f;

    /// <inheritdoc />
    protected override void Begin() => boss.animator?.Dance(true);

    /// <inheritdoc />
    protected override void End() => boss.animator?.Dance(false);
}

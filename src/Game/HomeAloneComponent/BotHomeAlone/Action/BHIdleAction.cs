/*
 * Holds the bot still for a pause drawn anew on each entry, then asks the behavior for Move.
 * OnEnter sets up the timer pair that OnUpdate counts through, and OnExit undoes the halt.
 */
using _Marrowby.Scripts.AI.Core;
using Korvane.Core.Runtime.FSM;
using Marrowby.Engine;

namespace _Marrowby.Scripts.HomeAloneComponent.BotHomeAlone.Action;

/// <summary>A short random pause; a prop in reach ends it at once.</summary>
public sealed class BHIdleAction(FSMState owner, BotHomeAloneBehavior behavior, BotHomeAloneController controller)
    : BHAction(owner, behavior, controller)
{
    public const float MinIdle = 0.1f;
    public const float MaxIdle = 0.5f;

    private float idleTimer;
    private float idleTime;

    /// <inheritdoc />
    public override void OnEnter()
    {
        bot.HaltAgent();
        bot.animator?.Moving(false);
        idleTimer = 0f;
        idleTime = Rng.Range(MinIdle, MaxIdle);
        Log.Info($"[Bot] Entered Idle state for {idleTime:F1}s");
    }

    /// <inheritdoc />
    public override void OnUpdate(float dt)
    {
        // Checked before the timer, so a true result ends the update and a pause that is also over
        // cannot ask for Move on top of it.
        if (LeftForDeathOrProp())
        {
            return;
        }

        idleTimer += dt;
        if (idleTimer >= idleTime)
        {
            behavior.ChangeState(AiState.Move);
        }
    }

    /// <inheritdoc />
    public override void OnExit() => bot.ReleaseAgent();
}

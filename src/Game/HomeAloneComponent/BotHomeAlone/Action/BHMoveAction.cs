/*
 * Walks the bot to a random point and checks on each update whether to go on. The order matters:
 * LeftForDeathOrProp, the stuck check, the target, then arrival, so a near target is considered
 * before a finished walk.
 */
using _Marrowby.Scripts.AI.Core;
using Korvane.Core.Runtime.FSM;
using Marrowby.Engine;

namespace _Marrowby.Scripts.HomeAloneComponent.BotHomeAlone.Action;

/// <summary>Wanders; goes for props in reach and, with a target near, mostly turns and throws.</summary>
public sealed class BHMoveAction(FSMState owner, BotHomeAloneBehavior behavior, BotHomeAloneController controller)
    : BHAction(owner, behavior, controller)
{
    public const float StuckCheckInterval = 1.5f;
    public const float StuckDistanceThreshold = 0.3f;
    public const float ThrowChance = 0.7f;
    public const float MovingSpeed = 0.1f;

    private float stuckTimer;
    private Vector3 lastPosition;

    /// <inheritdoc />
    public override void OnEnter()
    {
        if (bot.AgentUsable)
        {
            var destination = bot.GetRandomNavMeshPoint();
            bot.MoveTo(destination);
            Log.Info($"[Bot] Moving to {destination}");
        }

        stuckTimer = 0f;
        lastPosition = bot.Transform.Position;
        Log.Info("[Bot] Entered Move state");
    }

    /// <inheritdoc />
    public override void OnUpdate(float dt)
    {
        if (LeftForDeathOrProp())
        {
            return;
        }

        stuckTimer += dt;
        if (stuckTimer >= StuckCheckInterval)
        {
            var here = bot.Transform.Position;
            // Less than 0.3 m in a window of at least 1.5 s counts as stuck: a shift of 0.2 m
            // restarts the agent, 0.5 m does not.
            if (Vector3.Distance(here, lastPosition) < StuckDistanceThreshold)
            {
                bot.RestartAgent();
                bot.MoveTo(bot.GetRandomNavMeshPoint());
            }

            lastPosition = here;
            stuckTimer = 0f;
        }

        if (bot.animator is not null && bot.agent is not null)
        {
            bot.animator.Moving(bot.AgentSpeed >= MovingSpeed);
        }

        // Rolled again on each update with a target present, so a miss leaves the next update
        // another try; two misses in a row have a chance of 0.3 x 0.3 = 0.09.
        if (bot.Currenttarget is { } target && Rng.Value < ThrowChance)
        {
            GameObjectUtils.LookAtSmooth(bot.Transform, target.Transform.Position);
            behavior.ChangeState(AiState.Throw);
            return;
        }

        // An unusable agent counts as arrived, so a bot that could not set out goes back to Idle.
        if (bot.HasReachedDestination())
        {
            behavior.ChangeState(AiState.Idle);
        }
    }

    /// <inheritdoc />
    public override void OnExit() => bot.HaltAgent();
}

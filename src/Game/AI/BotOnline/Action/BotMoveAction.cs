/*
 * Starts a trip on entry, then each update either hands over to the candy claim or advances the
 * inherited timers and runs the travel checks. Those checks can return the bot to idle on arrival
 * or time-out. Leaving stops the agent, so entry has to clear that stop.
 */
using _Marrowby.Scripts.AI.Core;
using Korvane.Core.Runtime.FSM;
using Marrowby.Engine;

namespace _Marrowby.Scripts.AI.BotOnline.Action;

/// <summary>Walks to the strategy's destination; may snatch a nearby candy on the way.</summary>
public sealed class BotMoveAction(FSMState owner, BotController bot, BotOnlineBehavior brain) : BotTravelAction(owner, bot, brain)
{
    /// <summary>Chance per update of snatching a candy in reach once a claim is allowed.</summary>
    public const float ClaimChance = 0.2f;

    /// <inheritdoc />
    public override void OnEnter()
    {
        BeginTrip();
        if (bot.agent is { } agent)
        {
            if (agent.IsActiveAndEnabled)
            {
                agent.IsStopped = false;
            }

            agent.Speed = bot.speedBase;
        }

        bot.animator?.Moving(true);
    }

    /// <inheritdoc />
    public override void OnUpdate(float dt)
    {
        if (bot.isCanClaim && bot.candyTarget is not null && GameObjectUtils.RandomBool(bot.Transform, ClaimChance))
        {
            aiBehaviour.ChangeState(AiState.ClaimCandy);
            return;
        }

        Tick(dt);
        var strategy = bot.GetCurrentMoveStrategy();
        // A boss coming into or out of range re-routes the bot before it arrives.
        // SetNewDestination leaves moveTimer running, so a switch at 6 s still leaves only 4 s of
        // the default 10.
        if (!SameStrategyType(strategy, currentStrategy))
        {
            Log.Info($"Strategy changed from {currentStrategy?.GetType().Name} to {strategy.GetType().Name}");
            SetNewDestination();
        }

        TravelChecks();
    }

    /// <inheritdoc />
    public override void OnExit()
    {
        if (bot.agent is { IsActiveAndEnabled: true } agent)
        {
            agent.IsStopped = true;
        }

        bot.animator?.Moving(false);
    }
}

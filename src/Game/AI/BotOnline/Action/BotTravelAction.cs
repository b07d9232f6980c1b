using _Marrowby.Scripts.AI.Core;
using Korvane.Core.Runtime.FSM;
using Marrowby.Engine;

namespace _Marrowby.Scripts.AI.BotOnline.Action;

/// <summary>What walking and crawling share: a destination from the current strategy, arrival, stuck and time-out checks.</summary>
public abstract class BotTravelAction(FSMState owner, BotController bot, BotOnlineBehavior brain) : BotAction(owner, bot, brain)
{
    /// <summary>Moving less than this over a stuck check means it is stuck.</summary>
    public const float StuckDistance = 0.5f;

    /// <summary>A trip ends after this long.</summary>
    public float moveTimeout = 10f;

    /// <summary>Arrival distance.</summary>
    public float reachDistance = 1f;

    /// <summary>Seconds between two stuck checks.</summary>
    public float stuckCheckTime = 2f;

    /// <summary>Seconds between two re-issues of the destination.</summary>
    public float recalculateInterval = 3f;

    /// <summary>Time on this trip.</summary>
    protected float moveTimer;

    /// <summary>Time since the last stuck check.</summary>
    protected float stuckTimer;

    /// <summary>Time since the destination was last issued.</summary>
    protected float recalculateTimer;

    /// <summary>Position at the last stuck check.</summary>
    protected Vector3 lastPosition;

    /// <summary>Where the bot is heading.</summary>
    protected Vector3 currentDestination;

    /// <summary>The strategy that chose the destination.</summary>
    protected IMoveStrategy? currentStrategy;

    /// <summary>The strategy of the previous destination.</summary>
    protected IMoveStrategy? lastStrategy;

    /// <summary>Where the bot is heading.</summary>
    public Vector3 CurrentDestination => currentDestination;

    /// <summary>Resets the timers and picks a destination.</summary>
    protected void BeginTrip()
    {
        moveTimer = 0f;
        stuckTimer = 0f;
        recalculateTimer = 0f;
        lastPosition = bot.Transform.Position;
        SetNewDestination();
    }

    /// <summary>Asks the current strategy for a destination and gives it to the agent.</summary>
    public void SetNewDestination()
    {
        currentStrategy = bot.GetCurrentMoveStrategy();
        currentDestination = bot.GetNextMoveDestination();
        if (bot.agent is { IsOnNavMesh: true } agent)
        {
            agent.SetDestination(currentDestination);
        }

        lastStrategy = currentStrategy;
        recalculateTimer = 0f;
        Log.Info($"Bot set new destination: {currentDestination} using {currentStrategy?.GetType().Name}");
    }

    /// <summary>Arrival, stuck, re-issue and time-out, in that order; true when the update must end.</summary>
    protected bool TravelChecks()
    {
        var agent = bot.agent;
        if (agent is { IsOnNavMesh: true }
            && (Vector3.Distance(bot.Transform.Position, currentDestination) <= reachDistance
                || (!agent.PathPending && agent.RemainingDistance < reachDistance)))
        {
            if (currentStrategy is EscapeBossStrategy && bot.IsBossNearby())
            {
                SetNewDestination();
            }
            else
            {
                aiBehaviour.ChangeState(AiState.Idle);
            }

            return true;
        }

        if (stuckTimer >= stuckCheckTime)
        {
            var position = bot.Transform.Position;
            var moved = Vector3.Distance(position, lastPosition);
            lastPosition = position;
            stuckTimer = 0f;
            if (moved < StuckDistance)
            {
                SetNewDestination();
                return true;
            }
        }

        if (recalculateTimer >= recalculateInterval)
        {
            recalculateTimer = 0f;
            if (SameStrategyType(bot.GetCurrentMoveStrategy(), lastStrategy) && agent is { IsOnNavMesh: true })
            {
                agent.SetDestination(currentDestination);
            }
        }

        if (moveTimer >= moveTimeout)
        {
            aiBehaviour.ChangeState(AiState.Idle);
            return true;
        }

        return false;
    }

    /// <summary>Advances the three timers.</summary>
    protected void Tick(float dt)
    {
        moveTimer += dt;
        stuckTimer += dt;
        recalculateTimer += dt;
    }

    /// <summary>Whether two strategies are of the same type.</summary>
    protected static bool SameStrategyType(IMoveStrategy? a, IMoveStrategy? b) => a?.GetType() == b?.GetType();
}

using Korvane.Core.Runtime.FSM;

namespace _Marrowby.Scripts.AI.BotOnline.Action;

/// <summary>Crawls to the strategy's destination at reduced speed; never claims candies.</summary>
public sealed class BotCrawlAction(FSMState owner, BotController bot, BotOnlineBehavior brain) : BotTravelAction(owner, bot, brain)
{
    /// <summary>Crawling speed as a share of walking speed.</summary>
    public const float CrawlSpeedFactor = 0.7f;

    /// <summary>Above this speed the crawl counts as moving.</summary>
    public const float MovingSpeed = 0.1f;

    /// <inheritdoc />
    public override void OnEnter()
    {
        bot.animator?.SetCrawl(false);
        BeginTrip();
        if (bot.agent is { } agent)
        {
            agent.Speed = bot.speedBase * CrawlSpeedFactor;
            if (agent.IsActiveAndEnabled)
            {
                agent.IsStopped = false;
            }
        }
    }

    /// <inheritdoc />
    public override void OnUpdate(float dt)
    {
        Tick(dt);
        bot.animator?.SetCrawl(bot.agent is { } agent && agent.Velocity.Length > MovingSpeed);
        TravelChecks();
    }

    /// <inheritdoc />
    public override void OnExit() => bot.animator?.ExitCrawl();
}

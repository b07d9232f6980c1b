using _Marrowby.Scripts.AI.Core;
using Korvane.Core.Runtime.FSM;

namespace _Marrowby.Scripts.AI.BotOnline.Action;

/// <summary>Stands for a second, then mostly walks and sometimes crawls.</summary>
public sealed class BotIdleAction(FSMState owner, BotController bot, BotOnlineBehavior brain) : BotAction(owner, bot, brain)
{
    /// <summary>Chance of walking rather than crawling.</summary>
    public const float WalkChance = 0.9f;

    /// <summary>How long it stands.</summary>
    public float TimeIdle = 1f;

    private float realmingTime;

    /// <inheritdoc />
    public override void OnEnter()
    {
        realmingTime = 0f;
        bot.animator?.SetIDle();
    }

    /// <inheritdoc />
    public override void OnUpdate(float dt)
    {
        realmingTime += dt;
        if (realmingTime < TimeIdle)
        {
            return;
        }

        aiBehaviour.ChangeState(GameObjectUtils.RandomBool(bot.Transform, WalkChance) ? AiState.Move : AiState.Crawl);
    }
}

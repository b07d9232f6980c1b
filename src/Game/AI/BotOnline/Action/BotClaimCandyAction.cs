using _Marrowby.Scripts.AI.Core;
using Korvane.Core.Runtime.FSM;

namespace _Marrowby.Scripts.AI.BotOnline.Action;

/// <summary>Snatches the candy in reach without walking to it; the player's count still rises.</summary>
public sealed class BotClaimCandyAction(FSMState owner, BotController bot, BotOnlineBehavior brain) : BotAction(owner, bot, brain)
{
    /// <inheritdoc />
    public override void OnEnter()
    {
        if (bot.candyTarget is { IsGone: false } candy)
        {
            bot.ResetClaim();
            bot.PlayEatCandyFx();
            bot.animator?.Eat();
            candy.ProcessComplete();
            bot.candyTarget = null;
        }

        aiBehaviour.ChangeState(AiState.Idle);
    }
}

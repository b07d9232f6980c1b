/*
 * Switches the agent off and plays the death animation on entry, then switches the agent back on
 * at exit; TakeDamage leads here, and Revive leaves by changing to idle.
 */
using Korvane.Core.Runtime.FSM;

namespace _Marrowby.Scripts.AI.BotOnline.Action;

/// <summary>Lies dead until revived.</summary>
public sealed class BotDieAction(FSMState owner, BotController bot, BotOnlineBehavior brain) : BotAction(owner, bot, brain)
{
    /// <inheritdoc />
    public override void OnEnter()
    {
        if (bot.agent is not null)
        {
            bot.agent.Enabled = false;
        }

        bot.animator?.Die();
    }

    /// <inheritdoc />
    public override void OnExit()
    {
        if (bot.agent is not null)
        {
            bot.agent.Enabled = true;
        }
    }
}

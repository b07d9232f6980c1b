using Korvane.Core.Runtime.FSM;
using Marrowby.Engine;

namespace _Marrowby.Scripts.HomeAloneComponent.BotHomeAlone.Action;

/// <summary>The bot falls and its body stays in the level.</summary>
public sealed class BHDieAction(FSMState owner, BotHomeAloneBehavior behavior, BotHomeAloneController controller)
    : BHAction(owner, behavior, controller)
{
    private bool died;

    /// <summary>Whether the bot has entered this state.</summary>
    public bool Died => died;

    /// <inheritdoc />
    public override void OnEnter()
    {
        if (bot.AgentUsable)
        {
            bot.HaltAgent();
            bot.agent!.Enabled = false;
        }

        bot.animator?.Die();
        AudioManager.Instance?.PlaySfx(SoundName.SfxDeath, false);
        died = true;
        Log.Info("[Bot] Bot has died!");
    }
}

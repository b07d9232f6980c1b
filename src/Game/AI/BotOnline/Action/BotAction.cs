using Korvane.Core.Runtime.FSM;

namespace _Marrowby.Scripts.AI.BotOnline.Action;

/// <summary>Base of a bot's state actions: keeps its brain and controller.</summary>
public abstract class BotAction(FSMState owner, BotController bot, BotOnlineBehavior brain) : FSMAction(owner)
{
    /// <summary>The brain.</summary>
    protected readonly BotOnlineBehavior aiBehaviour = brain;

    /// <summary>The controller.</summary>
    protected readonly BotController bot = bot;
}

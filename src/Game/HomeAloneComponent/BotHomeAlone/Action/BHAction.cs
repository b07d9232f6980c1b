using _Marrowby.Scripts.AI.Core;
using Korvane.Core.Runtime.FSM;

namespace _Marrowby.Scripts.HomeAloneComponent.BotHomeAlone.Action;

/// <summary>Base of a throwing bot's state actions: keeps its brain and controller.</summary>
public abstract class BHAction(FSMState owner, BotHomeAloneBehavior behavior, BotHomeAloneController controller) : FSMAction(owner)
{
    /// <summary>The brain.</summary>
    protected readonly BotHomeAloneBehavior behavior = behavior;

    /// <summary>The controller.</summary>
    protected readonly BotHomeAloneController bot = controller;

    /// <summary>A dead bot goes to its death and a free one with a prop in reach goes for it; true when either left.</summary>
    protected bool LeftForDeathOrProp()
    {
        if (bot.IsDie)
        {
            behavior.ChangeState(AiState.Die);
            return true;
        }

        if (bot.HasThrowableNearby())
        {
            behavior.ChangeState(AiState.PickUp);
            return true;
        }

        return false;
    }
}

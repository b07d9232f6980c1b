using Korvane.Core.Runtime.FSM;

namespace _Marrowby.Scripts.HomeAloneComponent.BotHomeAlone.Action;

/// <summary>Base of a throwing bot's state actions: keeps its brain and controller.</summary>
public abstract class BHAction(FSMState owner, BotHomeAloneBehavior behavior, BotHomeAloneController controller) : FSMAction(owner)
{
    /// <summary>The brain.</summary>
    protected readonly BotHomeAloneBehavior behavior = behavior;

    /// <summary>The controller.</summary>
    protected readonly BotHomeAloneController bot = controller;
}

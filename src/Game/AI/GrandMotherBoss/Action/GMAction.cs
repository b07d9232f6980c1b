using Korvane.Core.Runtime.FSM;

namespace _Marrowby.Scripts.AI.GrandMotherBoss.Action;

/// <summary>Base of the grandmother's state actions: keeps her brain and controller.</summary>
public abstract class GMAction(FSMState owner, GrandMotherController controller, GrandMotherBehavior brain) : FSMAction(owner)
{
    /// <summary>The brain.</summary>
    protected readonly GrandMotherBehavior aiBehaviour = brain;

    /// <summary>The controller.</summary>
    protected readonly GrandMotherController grandMotherController = controller;
}

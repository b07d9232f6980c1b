using Korvane.Core.Runtime.FSM;

/// <summary>Base of the thief boss's state actions: keeps his brain and controller.</summary>
public abstract class BTAction(FSMState owner, BossThiefBehavior behavior, BossThiefController controller) : FSMAction(owner)
{
    /// <summary>The brain.</summary>
    protected readonly BossThiefBehavior behavior = behavior;

    /// <summary>The controller.</summary>
    protected readonly BossThiefController boss = controller;
}

namespace Korvane.Core.Runtime.FSM;

/// <summary>
/// A piece of state behaviour. Constructing one appends it to its owning state, so a state calls its
/// actions in construction order. Every hook is empty here.
/// </summary>
public class FSMAction
{
    private readonly FSMState owner;

    public FSMAction(FSMState owner)
    {
        this.owner = owner;
        owner.AddAction(this);
    }

    public FSMState GetOwner() => owner;

    public virtual void OnEnter()
    {
    }

    public virtual void OnUpdate(float dt)
    {
    }

    public virtual void OnFixUpdate(float dt)
    {
    }

    public virtual void OnExit()
    {
    }

    public virtual void OnDestroy()
    {
    }
}

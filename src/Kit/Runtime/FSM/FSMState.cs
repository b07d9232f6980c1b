using Marrowby.Engine;

namespace Korvane.Core.Runtime.FSM;

/// <summary>One state of an <see cref="FSM"/>: its id, its actions in the order added and its event table.</summary>
public class FSMState
{
    private readonly int id;
    private readonly FSM owner;
    private readonly Dictionary<int, FSMState> transitionMap = [];
    private readonly List<FSMAction> actions = [];

    public FSMState(int id, FSM owner)
    {
        this.id = id;
        this.owner = owner;
    }

    /// <summary>The machine that made the state.</summary>
    public FSM Owner => owner;

    /// <summary>Records the target of an event; a second entry for the same event is refused with an error.</summary>
    public void AddTransition(int id, FSMState destinationState)
    {
        if (!transitionMap.TryAdd(id, destinationState))
        {
            Log.Error(string.Format("state {0} already contains transition for {1}", this.id, id));
        }
    }

    /// <summary>The target of an event, or null.</summary>
    public FSMState? GetTransition(int eventId) => transitionMap.GetValueOrDefault(eventId);

    /// <summary>Appends an action once; an action owned by another state is appended with a warning.</summary>
    public void AddAction(FSMAction action)
    {
        if (actions.Contains(action))
        {
            Log.Warning("This state already contains " + action);
            return;
        }
        if (action.GetOwner() is { } actionOwner && !ReferenceEquals(actionOwner, this))
        {
            Log.Warning("This state doesn't own " + action);
        }
        actions.Add(action);
    }

    public List<FSMAction> GetActions() => actions;

    public int GetId() => id;

    /// <summary>Forwards to the owning machine's <see cref="FSM.SendEvent"/>.</summary>
    public void SendEvent(int eventId) => owner.SendEvent(eventId);
}

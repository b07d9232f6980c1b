using Marrowby.Engine;

namespace Korvane.Core.Runtime.FSM;

/// <summary>
/// A plain finite-state machine: states keyed by int ids, each with ordered actions. Changing state runs
/// the old state's exit hooks, then the new state's enter hooks; every pass over a state's actions stops
/// as soon as one of them changes the machine's state.
/// </summary>
public class FSM
{
    private readonly string name;
    private readonly Dictionary<int, FSMState> stateMap = [];
    private FSMState? currentState;
    private FSMState? previousState;

    public FSM(string name) => this.name = name;

    public string Name => name;

    /// <summary>Creates and stores a state; an id already present logs a warning and returns null.</summary>
    public FSMState? AddState(int name)
    {
        if (stateMap.ContainsKey(name))
        {
            Log.Warning("The FSM already contains: " + name);
            return null;
        }
        var state = new FSMState(name, this);
        stateMap.Add(name, state);
        return state;
    }

    /// <summary>Changes to the stored state of that id; an unknown id logs a warning.</summary>
    public void Start(int stateId)
    {
        if (stateMap.TryGetValue(stateId, out var state))
        {
            ChangeToState(state);
            return;
        }
        Log.Warning("The FSM doesn't contain: " + stateId);
    }

    /// <summary>Exit pass of the current state, then enter pass of <paramref name="state"/>, synchronously.</summary>
    public void ChangeToState(FSMState state)
    {
        if (state is null)
        {
            Log.Error($"The FSM {name} cannot change to a missing state.");
            return;
        }
        if (currentState is not null)
        {
            ExitState(currentState);
            previousState = currentState;
        }
        else
        {
            previousState = null;
        }
        currentState = state;
        ProcessStateAction(state, StateActionType.OnEnter, 0f);
    }

    /// <summary>Runs the enter pass over a state's actions without changing the current or previous state.</summary>
    public void EnterState(FSMState state) => ProcessStateAction(state, StateActionType.OnEnter, 0f);

    public void Update(float dt)
    {
        if (currentState is not null)
        {
            ProcessStateAction(currentState, StateActionType.OnUpdate, dt);
        }
    }

    public void FixUpdate(float dt)
    {
        if (currentState is not null)
        {
            ProcessStateAction(currentState, StateActionType.OnFixUpdate, dt);
        }
    }

    /// <summary>Runs the destroy hooks of the current state's actions; changes nothing else.</summary>
    public void Destroy()
    {
        if (currentState is not null)
        {
            ProcessStateAction(currentState, StateActionType.OnDestroy, 0f);
        }
    }

    /// <summary>Follows the current state's transition for the event; a missing one logs a warning.</summary>
    public void SendEvent(int eventId)
    {
        var target = ResolveTransition(eventId);
        if (target is not null)
        {
            ChangeToState(target);
            return;
        }
        Log.Warning("The current state has no transition for event " + eventId);
    }

    /// <summary>The current state's id, or 0 when there is none.</summary>
    public int GetCurrentState() => currentState?.GetId() ?? 0;

    /// <summary>The previous state's id, or 0 when there is none.</summary>
    public int GetPreviousState() => previousState?.GetId() ?? 0;

    private void ExitState(FSMState state) => ProcessStateAction(state, StateActionType.OnExit, 0f);

    // Before any state is current there is no table to consult, so every event is missing.
    private FSMState? ResolveTransition(int eventId) => currentState?.GetTransition(eventId);

    private void ProcessStateAction(FSMState state, StateActionType actionType, float dt)
    {
        var actions = state.GetActions();
        if (actions.Count == 0)
        {
            return;
        }
        var current = currentState;
        for (var i = 0; i < actions.Count; i++)
        {
            if (!ReferenceEquals(currentState, current))
            {
                return;
            }
            var action = actions[i];
            switch (actionType)
            {
                case StateActionType.OnEnter:
                    action.OnEnter();
                    break;
                case StateActionType.OnExit:
                    action.OnExit();
                    break;
                case StateActionType.OnUpdate:
                    action.OnUpdate(dt);
                    break;
                case StateActionType.OnFixUpdate:
                    action.OnFixUpdate(dt);
                    break;
                case StateActionType.OnDestroy:
                    action.OnDestroy();
                    break;
                default:
                    break;
            }
        }
    }
}

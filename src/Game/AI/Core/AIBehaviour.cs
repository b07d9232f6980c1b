using Korvane.Core.Runtime.FSM;

namespace _Marrowby.Scripts.AI.Core;

/// <summary>
/// Brain of a computer-controlled character: one state machine whose ids are <see cref="AiState"/> values,
/// one action per state. The controller builds it, starts it and updates it from its tick.
/// </summary>
public abstract class AIBehaviour : IDisposable
{
    /// <summary>The brain's state machine; dropped by <see cref="Dispose"/>.</summary>
    protected FSM? fsm;

    /// <summary>While false <see cref="Update"/> does nothing.</summary>
    protected bool isCalculating;

    private readonly Dictionary<AiState, FSMState> states = [];

    /// <summary>The state machine, for the concrete brains and tests.</summary>
    public FSM? Machine => fsm;

    /// <summary>Whether the brain is running.</summary>
    public bool IsCalculating => isCalculating;

    /// <summary>Runs the current state's update pass while calculating.</summary>
    public virtual void Update(float dt)
    {
        if (isCalculating)
        {
            fsm?.Update(dt);
        }
    }

    /// <summary>Changes to the given state; re-entering the current state is never done.</summary>
    public abstract void ChangeState(AiState newState);

    /// <summary>Starts calculating.</summary>
    public virtual void StartCalculating() => isCalculating = true;

    /// <summary>Stops calculating.</summary>
    public virtual void Stop() => isCalculating = false;

    /// <summary>Drops the state machine; nothing may update a disposed brain.</summary>
    public virtual void Dispose()
    {
        fsm = null;
        GC.SuppressFinalize(this);
    }

    /// <summary>The machine's current state id (<see cref="AiState.Idle"/> while it has none).</summary>
    public AiState GetCurrentState() => (AiState)(fsm?.GetCurrentState() ?? 0);

    /// <summary>Pauses or resumes calculation.</summary>
    public void Pause(bool isPause) => isCalculating = !isPause;

    /// <summary>Adds a state with the one action <paramref name="build"/> makes on it, and returns the state.</summary>
    protected FSMState AddState(AiState id, Func<FSMState, FSMAction> build)
    {
        var state = AddState(id);
        build(state);
        return state;
    }

    /// <summary>Adds a state with the one action <paramref name="build"/> makes on it, and returns the action.</summary>
    protected TAction AddState<TAction>(AiState id, Func<FSMState, TAction> build, out FSMState state)
        where TAction : FSMAction
    {
        state = AddState(id);
        return build(state);
    }

    /// <summary>
    /// Registers on <paramref name="from"/> the event that leads to each target: the event named after the
    /// target's state (<see cref="FSMTranstion.ToIdle"/> for <see cref="AiState.Idle"/> and so on). A state
    /// gets no event to itself, so a group of states can be joined to each other with one list.
    /// </summary>
    protected static void Connect(FSMState from, params ReadOnlySpan<FSMState> targets)
    {
        foreach (var target in targets)
        {
            if (!ReferenceEquals(target, from))
            {
                from.AddTransition((int)EventTo((AiState)target.GetId()), target);
            }
        }
    }

    // Every state id has its event of the same name; only their numbers differ (Move and Attack swap).
    private static FSMTranstion EventTo(AiState state) => Enum.Parse<FSMTranstion>("To" + state);

    /// <summary>Registers a state with the machine and remembers it for <see cref="ChangeStateCore"/>.</summary>
    private FSMState AddState(AiState id)
    {
        var state = fsm!.AddState((int)id) ?? throw new InvalidOperationException($"State {id} was added twice.");
        states[id] = state;
        return state;
    }

    /// <summary>
    /// The shared change rule: ignored for the current state; otherwise records the id and, when the
    /// brain holds that state, changes the machine to it.
    /// </summary>
    protected bool ChangeStateCore(AiState newState, Action<AiState> record)
    {
        if (fsm is null || newState == (AiState)fsm.GetCurrentState())
        {
            return false;
        }

        record(newState);
        if (!states.TryGetValue(newState, out var state))
        {
            return false;
        }

        fsm.ChangeToState(state);
        return true;
    }
}

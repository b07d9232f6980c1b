using Korvane.Core.Runtime.FSM;

namespace _Marrowby.Scripts.AI.Core;

/// <summary>What every concrete brain shares: a named machine, the state last asked for, and a start in idle.</summary>
public abstract class StateBrain : AIBehaviour
{
    /// <summary>Creates the brain's machine under its name.</summary>
    protected StateBrain(string machineName) => fsm = new FSM(machineName);

    /// <summary>The state last asked for (also an id the brain does not hold).</summary>
    public AiState CurrentState { get; private set; } = AiState.Idle;

    /// <inheritdoc />
    public override void ChangeState(AiState newState) => ChangeStateCore(newState, s => CurrentState = s);

    /// <summary>Starts calculating and enters idle at once.</summary>
    public override void StartCalculating()
    {
        isCalculating = true;
        fsm?.Start((int)AiState.Idle);
    }
}

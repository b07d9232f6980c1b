using _Marrowby.Scripts.AI.Core;
using _Marrowby.Scripts.HomeAloneComponent.BotHomeAlone.Action;
using Korvane.Core.Runtime.FSM;

namespace _Marrowby.Scripts.HomeAloneComponent.BotHomeAlone;

/// <summary>A throwing bot's brain: idle, wander, pick up, throw and die.</summary>
public sealed class BotHomeAloneBehavior : StateBrain
{
    /// <summary>Name of the state machine.</summary>
    public const string MachineName = "BotHomeAlone";

    public readonly FSMState idleState;
    public readonly FSMState moveState;
    public readonly FSMState pickUpState;
    public readonly FSMState throwState;
    public readonly FSMState dieState;

    /// <summary>Builds the machine, one action per state, and the transition table.</summary>
    public BotHomeAloneBehavior(BotHomeAloneController controller)
        : base(MachineName)
    {
        botController = controller;
        idleState = AddState(AiState.Idle);
        moveState = AddState(AiState.Move);
        pickUpState = AddState(AiState.PickUp);
        throwState = AddState(AiState.Throw);
        dieState = AddState(AiState.Die);
        _ = new BHIdleAction(idleState, this, controller);
        _ = new BHMoveAction(moveState, this, controller);
        _ = new BHPickUpAction(pickUpState, this, controller);
        _ = new BHThrowAction(throwState, this, controller);
        _ = new BHDieAction(dieState, this, controller);
        idleState.AddTransition((int)FSMTranstion.ToMove, moveState);
        idleState.AddTransition((int)FSMTranstion.ToPickUp, pickUpState);
        moveState.AddTransition((int)FSMTranstion.ToIdle, idleState);
        moveState.AddTransition((int)FSMTranstion.ToPickUp, pickUpState);
        pickUpState.AddTransition((int)FSMTranstion.ToThrow, throwState);
        pickUpState.AddTransition((int)FSMTranstion.ToIdle, idleState);
        throwState.AddTransition((int)FSMTranstion.ToIdle, idleState);
        foreach (var live in new[] { idleState, moveState, pickUpState, throwState })
        {
            live.AddTransition((int)FSMTranstion.ToDie, dieState);
        }

        dieState.AddTransition((int)FSMTranstion.ToIdle, idleState);
    }

    /// <summary>The controller.</summary>
    public BotHomeAloneController botController { get; }
}

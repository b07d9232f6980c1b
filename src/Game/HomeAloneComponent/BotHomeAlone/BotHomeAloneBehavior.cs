/*
 * Joins the states to the actions that run them and holds the controller they act on. The
 * controller's Init creates the brain after looking up agent and animator, calls StartCalculating,
 * and its tick then drives Update. Actions ask for the next state through ChangeState, and
 * TakeDamage asks for Die the same way when health runs out.
 */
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
        idleState = AddState(AiState.Idle, s => new BHIdleAction(s, this, controller));
        moveState = AddState(AiState.Move, s => new BHMoveAction(s, this, controller));
        pickUpState = AddState(AiState.PickUp, s => new BHPickUpAction(s, this, controller));
        throwState = AddState(AiState.Throw, s => new BHThrowAction(s, this, controller));
        dieState = AddState(AiState.Die, s => new BHDieAction(s, this, controller));
        // These calls take the FSMState objects that AddState returned, so a new state must be
        // added above before it can be connected.
        Connect(idleState, moveState, pickUpState, dieState);
        Connect(moveState, idleState, pickUpState, dieState);
        Connect(pickUpState, throwState, idleState, dieState);
        Connect(throwState, idleState, dieState);
        Connect(dieState, idleState);
    }

    /// <summary>The controller.</summary>
    public BotHomeAloneController botController { get; }
}

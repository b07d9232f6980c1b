using _Marrowby.Scripts.AI.Core;
using _Marrowby.Scripts.AI.GrandMotherBoss.Action;
using Korvane.Core.Runtime.FSM;

namespace _Marrowby.Scripts.AI.GrandMotherBoss;

/// <summary>The grandmother's brain: idle, patrol, chase and attack, sleep, stun.</summary>
public sealed class GrandMotherBehavior : StateBrain
{
    /// <summary>Name of the state machine.</summary>
    public const string MachineName = "grandMother";

    private readonly FSMState idleState;
    private readonly FSMState moveState;
    private readonly FSMState attackState;
    private readonly FSMState sleepState;
    private readonly FSMState stunState;

    /// <summary>Builds the machine and one action per state.</summary>
    public GrandMotherBehavior(GrandMotherController controller)
        : base(MachineName)
    {
        Controller = controller;
        idleState = AddState(AiState.Idle);
        moveState = AddState(AiState.Move);
        attackState = AddState(AiState.Attack);
        sleepState = AddState(AiState.Sleep);
        stunState = AddState(AiState.Stun);
        IdleAction = new GMIdleAction(idleState, controller, this);
        MoveAction = new GMMoveAction(moveState, controller, this);
        AttackAction = new GMAttackAction(attackState, controller, this);
        SleepAction = new GMSleepAction(sleepState, controller, this);
        StunAction = new GMStunAction(stunState, controller, this);
    }

    /// <summary>The brain's controller.</summary>
    public GrandMotherController Controller { get; }

    /// <summary>The idle action.</summary>
    public GMIdleAction IdleAction { get; }

    /// <summary>The patrol action.</summary>
    public GMMoveAction MoveAction { get; }

    /// <summary>The chase and attack action.</summary>
    public GMAttackAction AttackAction { get; }

    /// <summary>The sleep action.</summary>
    public GMSleepAction SleepAction { get; }

    /// <summary>The stun action.</summary>
    public GMStunAction StunAction { get; }
}

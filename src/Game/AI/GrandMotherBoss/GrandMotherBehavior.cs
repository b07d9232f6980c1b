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
        IdleAction = AddState(AiState.Idle, s => new GMIdleAction(s, controller, this), out idleState);
        MoveAction = AddState(AiState.Move, s => new GMMoveAction(s, controller, this), out moveState);
        AttackAction = AddState(AiState.Attack, s => new GMAttackAction(s, controller, this), out attackState);
        SleepAction = AddState(AiState.Sleep, s => new GMSleepAction(s, controller, this), out sleepState);
        StunAction = AddState(AiState.Stun, s => new GMStunAction(s, controller, this), out stunState);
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

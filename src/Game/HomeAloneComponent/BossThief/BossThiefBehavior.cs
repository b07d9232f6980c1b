using _Marrowby.Scripts.AI.Core;
using Korvane.Core.Runtime.FSM;

/// <summary>The thief boss's brain: idle, wander, chase and strike, three kinds of stun, and death.</summary>
public sealed class BossThiefBehavior : StateBrain
{
    /// <summary>Name of the state machine.</summary>
    public const string MachineName = "bossthief";

    public readonly FSMState idleState;
    public readonly FSMState moveState;
    public readonly FSMState AttackState;
    public readonly FSMState StunState;
    public readonly FSMState BubbleStunState;
    public readonly FSMState DanceState;
    public readonly FSMState DeadState;

    /// <summary>Builds the machine, one action per state, and the transition table.</summary>
    public BossThiefBehavior(BossThiefController controller)
        : base(MachineName)
    {
        bossThief = controller;
        idleState = AddState(AiState.Idle);
        moveState = AddState(AiState.Move);
        AttackState = AddState(AiState.Attack);
        StunState = AddState(AiState.Stun);
        BubbleStunState = AddState(AiState.BubbleStun);
        DanceState = AddState(AiState.DanceStun);
        DeadState = AddState(AiState.Die);
        _ = new BTIdleAction(idleState, this, controller);
        _ = new BTMoveAction(moveState, this, controller);
        _ = new BTAttackAction(AttackState, this, controller);
        _ = new BTStunAction(StunState, this, controller);
        _ = new BTBubbleStunAction(BubbleStunState, this, controller);
        _ = new BTDanceAction(DanceState, this, controller);
        _ = new BTDeadAction(DeadState, this, controller);

        foreach (var live in new[] { idleState, moveState, AttackState })
        {
            if (live != idleState)
            {
                live.AddTransition((int)FSMTranstion.ToIdle, idleState);
            }

            if (live != moveState)
            {
                live.AddTransition((int)FSMTranstion.ToMove, moveState);
            }

            if (live != AttackState)
            {
                live.AddTransition((int)FSMTranstion.ToAttack, AttackState);
            }

            live.AddTransition((int)FSMTranstion.ToStun, StunState);
            live.AddTransition((int)FSMTranstion.ToBubbleStun, BubbleStunState);
            live.AddTransition((int)FSMTranstion.ToDanceStun, DanceState);
            live.AddTransition((int)FSMTranstion.ToDie, DeadState);
        }

        foreach (var stun in new[] { StunState, BubbleStunState, DanceState })
        {
            stun.AddTransition((int)FSMTranstion.ToIdle, idleState);
            stun.AddTransition((int)FSMTranstion.ToDie, DeadState);
        }

        DeadState.AddTransition((int)FSMTranstion.ToIdle, idleState);
    }

    /// <summary>The controller.</summary>
    public BossThiefController bossThief { get; }
}

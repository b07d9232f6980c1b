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
        idleState = AddState(AiState.Idle, s => new BTIdleAction(s, this, controller));
        moveState = AddState(AiState.Move, s => new BTMoveAction(s, this, controller));
        AttackState = AddState(AiState.Attack, s => new BTAttackAction(s, this, controller));
        StunState = AddState(AiState.Stun, s => new BTStunAction(s, this, controller));
        BubbleStunState = AddState(AiState.BubbleStun, s => new BTBubbleStunAction(s, this, controller));
        DanceState = AddState(AiState.DanceStun, s => new BTDanceAction(s, this, controller));
        DeadState = AddState(AiState.Die, s => new BTDeadAction(s, this, controller));

        // The three waking states lead to each other, to every stun and to death; a stun ends awake or dead.
        foreach (var live in new[] { idleState, moveState, AttackState })
        {
            Connect(live, idleState, moveState, AttackState, StunState, BubbleStunState, DanceState, DeadState);
        }

        foreach (var stun in new[] { StunState, BubbleStunState, DanceState })
        {
            Connect(stun, idleState, DeadState);
        }

        Connect(DeadState, idleState);
    }

    /// <summary>The controller.</summary>
    public BossThiefController bossThief { get; }
}

using System.Collections.Immutable;
using Marrowby.Engine;

namespace _Marrowby.Scripts.AI;

/// <summary>Animation parameters of the grandmother and the thief boss.</summary>
public class BotAnimator : Component
{
    /// <summary>Trigger that returns to the idle pose.</summary>
    public const string IdleParameter = "Idle";

    /// <summary>Bool: walking.</summary>
    public const string MoveParameter = "isMove";

    /// <summary>Bool: jumping.</summary>
    public const string JumpParameter = "isJump";

    /// <summary>Trigger: lie down and sleep.</summary>
    public const string SleepParameter = "Sleep";

    /// <summary>Trigger: attack.</summary>
    public const string AttackParameter = "Attack";

    /// <summary>Bool: chasing.</summary>
    public const string ChaseParameter = "Chase";

    /// <summary>Bool: dancing.</summary>
    public const string DanceParameter = "Dance";

    /// <summary>Trigger: hurt.</summary>
    public const string HurtParameter = "Hurt";

    /// <summary>Bool: dazed, held while a stun lasts.</summary>
    public const string StunnedParameter = "Stunned";

    /// <summary>Bool: curled up and floating, held while a bubble lasts.</summary>
    public const string FloatingParameter = "Floating";

    /// <summary>Every parameter the animator controller must declare.</summary>
    public static readonly ImmutableArray<string> Parameters =
        [IdleParameter, MoveParameter, JumpParameter, SleepParameter, AttackParameter, ChaseParameter, DanceParameter, HurtParameter, StunnedParameter, FloatingParameter];

    private static readonly int IdleHash = Animator.StringToHash(IdleParameter);
    private static readonly int MoveHash = Animator.StringToHash(MoveParameter);
    private static readonly int JumpHash = Animator.StringToHash(JumpParameter);
    private static readonly int SleepHash = Animator.StringToHash(SleepParameter);
    private static readonly int AttackHash = Animator.StringToHash(AttackParameter);
    private static readonly int ChaseHash = Animator.StringToHash(ChaseParameter);
    private static readonly int DanceHash = Animator.StringToHash(DanceParameter);
    private static readonly int HurtHash = Animator.StringToHash(HurtParameter);
    private static readonly int StunnedHash = Animator.StringToHash(StunnedParameter);
    private static readonly int FloatingHash = Animator.StringToHash(FloatingParameter);

    /// <summary>The model's animator.</summary>
    public Animator? _animator;

    /// <summary>Back to idle.</summary>
    public void IdleTrigger() => _animator?.SetTrigger(IdleHash);

    /// <summary>Walking on or off.</summary>
    public void SetMove(bool isMove) => _animator?.SetBool(MoveHash, isMove);

    /// <summary>Jumping on or off.</summary>
    public void JumpTrigger(bool isJump) => _animator?.SetBool(JumpHash, isJump);

    /// <summary>Lie down.</summary>
    public void SleepTrigger() => _animator?.SetTrigger(SleepHash);

    /// <summary>Attack.</summary>
    public void AttackTrigger() => _animator?.SetTrigger(AttackHash);

    /// <summary>Chasing on or off.</summary>
    public void ChaseTrigger(bool isChase) => _animator?.SetBool(ChaseHash, isChase);

    /// <summary>Dancing on or off.</summary>
    public void Dance(bool isDance) => _animator?.SetBool(DanceHash, isDance);

    /// <summary>Hurt.</summary>
    public void Hurt() => _animator?.SetTrigger(HurtHash);

    /// <summary>Dazed on or off.</summary>
    public void Stunned(bool isStunned) => _animator?.SetBool(StunnedHash, isStunned);

    /// <summary>Floating in a bubble on or off.</summary>
    public void Floating(bool isFloating) => _animator?.SetBool(FloatingHash, isFloating);
}

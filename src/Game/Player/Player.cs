using _Marrowby.Scripts.CandySystem;
using _Marrowby.Scripts.Carry;
using _Marrowby.Scripts.StealThief;
using _Marrowby.Scripts.Player;
using Marrowby.Engine;

/// <summary>
/// The player character's per-round state (candies eaten, alive or dead, won, the movement flags that
/// its sibling components share) and the operations the rounds, buttons, AI, abilities and hazards call.
/// </summary>
public partial class Player : Component, IDamageable
{
    private const float SetInfoDelay = 0.2f;

    /// <summary>The move stick; the panel manager's floating stick when unset.</summary>
    public Joystick? Joystick;

    /// <summary>Single or double jump.</summary>
    public JumpState jumpState;

    /// <summary>Movement state written by the ladder probe.</summary>
    public StateMove stateMove;

    /// <summary>Movement tuning.</summary>
    public PlayerConfig playerConfig;

    public bool isGrounded;
    public bool isJump;
    public int jumpCount;

    /// <summary>Movement input is ignored and hazard volumes do nothing while true.</summary>
    public bool isCannotMove;

    /// <summary>There is movement input this frame.</summary>
    public bool isMove;

    /// <summary>Flying, set and cleared by the jetpack's fly button.</summary>
    public bool isFlying;

    /// <summary>A second flying flag that only the template sets.</summary>
    public bool isWind;

    /// <summary>The round is won.</summary>
    public bool isWin;

    /// <summary>The body that all movement drives.</summary>
    public Rigidbody? rb;

    /// <summary>Look target handed to the follow camera at set-up.</summary>
    public Transform? pointLookAt;

    /// <summary>Win camera object switched on by a win.</summary>
    public Transform? virtuarCamWin;

    public PlayerAnimator? playerAnimator;
    public PlayerHealth? playerHealth;
    public PlayerBooster? playerBooster;
    public PlayerMove? playerMove;
    public PlayerJetpack? playerJetpack;
    public PlayerEndGameCamera? PlayerEndGameCamera;
    public Damageable? Damageable;
    public PlayerAbility? playerAbility;
    public PlayerCarry? playerCarry;

    /// <summary>What the carry pose holds; kept for level data.</summary>
    public CarryItemType carryItemType;

    /// <summary>The small item picked up; kept for level data.</summary>
    public PickUpItemType pickUpItemType;

    /// <summary>Finds the candy in reach; handed to the take button at set-up.</summary>
    public CandyDetector? candyDetector;

    /// <summary>Finds the loot pile in reach; handed to the take button at set-up.</summary>
    public MoneyDetector? moneyDetector;

    /// <summary>Dead; exposed as <see cref="IsDie"/>.</summary>
    public bool isDie;

    /// <summary>The point attackers aim at; exposed as <see cref="Trigger"/>.</summary>
    public Transform? _triggerPoint;

    /// <summary>Candies eaten this round.</summary>
    public int CandyEarned;

    /// <summary>Parent of the skin model.</summary>
    public SceneObject? _containerModel;

    /// <summary>The right-hand bone found in the skin model.</summary>
    public SceneObject? _RightHand;

    /// <summary>The skin whose model is shown.</summary>
    public _Marrowby.Scripts.Data.SkinData? currentSkinData;

    /// <summary>Configuration of the spawned skin model.</summary>
    public CharacterVisualConfig? characterVisualConfig;

    /// <summary>Streak badge over the player.</summary>
    public SceneObject? StreakGroup;

    /// <summary>Count shown on the streak badge.</summary>
    public Text? txtStreakCount;

    /// <summary>The running knock-back.</summary>
    public Routine? knockbackCoroutine;

    /// <summary>A knock-back is running.</summary>
    public bool isKnockback;

    public bool IsDie => isDie;

    Transform IDamageable.Transform => Transform;

    public Transform Trigger => _triggerPoint ?? Transform;

    /// <summary>Sets the world position and the rotation from Euler angles in degrees.</summary>
    public void UpdatePlayerPosition(Vector3 position, Vector3 rotation)
    {
        Transform.Position = position;
        Transform.Rotation = Quaternion.Euler(rotation);
    }

    /// <summary>Adds eaten candies and reports the new total.</summary>
    public void OnEarnCandy(int earnCandy)
    {
        CandyEarned += earnCandy;
        GameSignals.CandyUpdateSignal.Dispatch(CandyEarned);
    }

    /// <summary>Shows the streak badge with the count, or hides it below 2.</summary>
    public void SetStreakCount(int count)
    {
        if (count < 2)
        {
            StreakGroup?.SetActive(false);
            return;
        }

        StreakGroup?.SetActive(true);
        if (txtStreakCount is not null)
        {
            txtStreakCount.Value = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Turns movement input back on and clears the frozen and dead flags.</summary>
    public void Retry()
    {
        if (playerMove is not null)
        {
            playerMove.useJoystick = true;
        }

        isCannotMove = false;
        isDie = false;
    }

    protected override void OnWake()
    {
        Joystick ??= DefaultJoystick();
        playerMove ??= GetComponent<PlayerMove>();
        rb ??= GetComponent<Rigidbody>();
        playerHealth ??= GetComponent<PlayerHealth>();
        playerBooster ??= GetComponent<PlayerBooster>();
        playerJetpack ??= GetComponent<PlayerJetpack>();
        playerAnimator ??= GetComponent<PlayerAnimator>();
        candyDetector ??= GetComponent<CandyDetector>();
        playerAbility ??= GetComponent<PlayerAbility>();
        moneyDetector ??= GetComponent<MoneyDetector>();
        playerCarry ??= GetComponent<PlayerCarry>();
        Damageable ??= GetComponent<Damageable>();
        PlayerEndGameCamera ??= GetComponent<PlayerEndGameCamera>();
        playerThrow ??= GetComponent<PlayerThrow>();
        GameSignals.CandyEarnedSignal.RemoveListener(OnEarnCandy);
        GameSignals.CandyEarnedSignal.AddListener(OnEarnCandy);
    }

    protected override void OnFirstFrame() => Tween.DelayedCall(SetInfoDelay, SetInfo).SetLink(this);

    protected override void OnDestroyed() => GameSignals.CandyEarnedSignal.RemoveListener(OnEarnCandy);
}

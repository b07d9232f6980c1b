using System.Collections;
using System.Globalization;
using _Marrowby.Scripts.ModePoison;
using Korvane.Core.Runtime.Singleton;
using Marrowby.Engine;

/// <summary>
/// The poison duel's referee, one per poison level: it seats the player and the bot, lays the 5 x 5 board
/// out under its own object (so nothing else may be its child), runs the poisoning and the turns, and ends
/// the duel with the win panel or the streak offer. The duel restarts in place.
/// </summary>
public partial class PoisonController : Singleton<PoisonController>
{
    public const int BoardColumns = 5;
    public const int BoardRows = 5;
    private const float FirstStartDelay = 2f;
    private const float InjectDelay = 1f;
    private const float SpawnGrowTime = 0.3f;
    private const float SpawnStagger = 0.05f;
    private const int CamLow = 10;
    private const int CamHigh = 20;
    private static readonly Vector3 SeatOffset = new(0f, 0.1f, 0f);

    /// <summary>Centre of the board.</summary>
    public Transform? pointStart;

    /// <summary>One board candy.</summary>
    public CandyPoison? candyPoisonPrefab;

    public InputPoisonController? inputController;

    public BotPoisonController? botController;

    /// <summary>The player's syringe prop.</summary>
    public Syringe? syringeInstance;

    public Transform? ChairPlayer;

    public Transform? ChairAI;

    /// <summary>Added to every board position.</summary>
    public Vector3 spawnOffset = Vector3.Zero;

    /// <summary>Distance between neighbouring candies along x (first) and z (second).</summary>
    public Vector2 spacing = new(1f, 1f);

    public VirtualCamera? vtCamStart;

    public VirtualCamera? vtCamPick;

    public VirtualCamera? vtCamPlay;

    /// <summary>The level's player, taken at each duel start.</summary>
    public global::Player? player;

    /// <summary>The board, in spawn order.</summary>
    public List<CandyPoison> spawnedCandies = [];

    public GameState currentState;

    /// <summary>Seconds left in the current turn.</summary>
    public float currentTurnTimer;

    /// <summary>Seconds allowed for the player's poisoning.</summary>
    public int timeInject = 10;

    /// <summary>Seconds left for the poisoning.</summary>
    public float realtimeInject = 10f;

    public Routine? turnTimerRoutine;

    public Routine? injectTimerRoutine;

    /// <summary>Safe candies the player ate in this duel.</summary>
    public int star;

    public int Star => star;

    private static PoisonUIPanel? Hud => UIManager.Instance?.poisonUIPanel;

    public override void Init()
    {
    }

    /// <summary>Starts a duel: HUD, seats, a new board, no stars, and the poisoning a second later.</summary>
    public void StartGame()
    {
        Hud?.Init();
        currentState = GameState.None;
        player = ViewController.Instance?.gamePlayView?.Data?.PlayerController?.Player;
        if (player?.playerMove is { } move)
        {
            move.useJoystick = false;
        }
        SeatPlayer();
        SeatBot();
        SpawnCandyPoison(BoardColumns, BoardRows);
        star = 0;
        After(InjectDelay, StartInjectPhase);
    }

    /// <summary>Stops every countdown and starts a new duel in place.</summary>
    public void RestartGame()
    {
        StopAllRoutines();
        turnTimerRoutine = null;
        injectTimerRoutine = null;
        StartGame();
    }

    /// <summary>Shows the bot's hidden mark; the reveal booster's reward.</summary>
    public void BoosterReveal()
    {
        foreach (var candy in spawnedCandies)
        {
            candy?.RevealPoison();
        }
    }

    /// <summary>Puts the player's mark on every uneaten candy; the poison-all booster's reward.</summary>
    public void BoosterPoisonAll()
    {
        foreach (var candy in spawnedCandies)
        {
            if (candy is not null && !candy.IsEaten)
            {
                candy.InjectPoison(true);
            }
        }
    }

    public void SetCamPriority(int start, int pick, int play)
    {
        SetPriority(vtCamStart, start);
        SetPriority(vtCamPick, pick);
        SetPriority(vtCamPlay, play);
    }

    public void SwitchToCamStart() => SetCamPriority(CamHigh, CamLow, CamLow);

    public void SwitchToCamPick() => SetCamPriority(CamLow, CamHigh, CamLow);

    public void SwitchToCamPlay() => SetCamPriority(CamLow, CamLow, CamHigh);

    /// <summary>Destroys the old board (every child of this object) and lays out a new one, growing in candy by candy.</summary>
    public void SpawnCandyPoison(int boardCols, int boardRows)
    {
        GameObjectUtils.ClearAllChild(Transform);
        spawnedCandies.Clear();
        if (candyPoisonPrefab is null)
        {
            Log.Error("The duel has no candy template.", this);
            return;
        }
        var centre = pointStart?.Position ?? Transform.Position;
        for (var i = 0; i < boardRows; i++)
        {
            for (var j = 0; j < boardCols; j++)
            {
                var position = new Vector3(
                    centre.x - (spacing.x * (boardCols - 1) / 2f) + (spacing.x * j) + spawnOffset.x,
                    centre.y + spawnOffset.y,
                    centre.z - (spacing.y * (boardRows - 1) / 2f) + (spacing.y * i) + spawnOffset.z);
                var candy = Instantiate(candyPoisonPrefab, position, Quaternion.Identity, Transform);
                candy.Transform.LocalScale = Vector3.Zero;
                spawnedCandies.Add(candy);
            }
        }
        StartRoutine(GrowBoard());
    }

    protected override void OnFirstFrame()
    {
        SetCamPriority(CamLow, CamHigh, CamLow);
        if (inputController is not null)
        {
            inputController.OnCandySelected -= HandleCandySelection;
            inputController.OnCandySelected += HandleCandySelection;
        }
        After(FirstStartDelay, StartGame);
    }

    protected override void OnDestroyed()
    {
        if (inputController is not null && !inputController.IsDestroyed)
        {
            inputController.OnCandySelected -= HandleCandySelection;
        }
    }

    private IEnumerator GrowBoard()
    {
        foreach (var candy in spawnedCandies.ToList())
        {
            if (candy is not null && !candy.IsDestroyed)
            {
                candy.Transform.TweenScale(Vector3.One, SpawnGrowTime).SetEase(Ease.OutBack).SetLink(candy.SceneObject);
            }
            yield return new WaitSeconds(SpawnStagger);
        }
    }

    private void SeatPlayer()
    {
        if (player is null || ChairPlayer is null)
        {
            return;
        }
        if (player.rb is not null)
        {
            player.rb.IsKinematic = true;
        }
        // Seated players stay put: no jumps or probes while they sit at the table.
        player.isCannotMove = true;
        Seat(player.Transform, ChairPlayer);
        // A round set-up's "Idle" that found the character idle already is still pending; it would stand the player up.
        player.playerAnimator?.animator?.ResetTrigger(AnimatorParameters.IDLE);
        player.playerAnimator?.SitDown();
    }

    private void SeatBot()
    {
        if (botController is null || ChairAI is null)
        {
            return;
        }
        Seat(botController.Transform, ChairAI);
        botController.SitDown();
    }

    private static void Seat(Transform sitter, Transform chair)
    {
        sitter.SetParent(chair, keepWorldPose: false);
        sitter.LocalPosition = SeatOffset;
        sitter.LocalRotation = Quaternion.Identity;
    }

    private static void SetPriority(VirtualCamera? camera, int priority)
    {
        if (camera is not null && !camera.IsDestroyed)
        {
            camera.Priority = priority;
        }
    }

    private void SetInput(bool active)
    {
        if (inputController is not null)
        {
            inputController.isInputActive = active;
        }
    }

    /// <summary>A real-time delayed call that dies with the controller.</summary>
    private void After(float seconds, Action action) => Tween.DelayedCall(seconds, action).SetLink(this);

    /// <summary>Whole seconds left, rounded up and never below zero.</summary>
    public static string CountdownText(float seconds) =>
        ((int)MathF.Ceiling(MathF.Max(0f, seconds))).ToString(CultureInfo.InvariantCulture);
}

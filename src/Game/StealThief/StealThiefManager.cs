using _Marrowby.Scripts.Ads;
using _Marrowby.Scripts.AI.GrandMotherBoss;
using _Marrowby.Scripts.Components;
using _Marrowby.Scripts.RoomSystem;
using Korvane.Core.Runtime.Singleton;
using Marrowby.Engine;

namespace _Marrowby.Scripts.StealThief;

/// <summary>
/// Runs one steal-thief round: the grandmother's cycle of nights (sleep) and days (awake), the day count,
/// the skies and doors at nightfall, the first-play tutorial arrow, the win, and the lose panel's retry
/// (a reload of the gameplay scene) and revive. Its first frame runs after the grandmother's, so she hears
/// the first night.
/// </summary>
[ExecutionOrder(100)]
public partial class StealThiefManager : Singleton<StealThiefManager>
{
    /// <summary>Stored key of the flag that no steal-thief round has started on this device yet.</summary>
    public const string FirstTimePlayKey = "IFTP_ST";

    /// <summary>Length of a sleep phase, seconds.</summary>
    public float sleepDuration = 30f;

    /// <summary>Length of an awake phase, seconds.</summary>
    public float awakeDuration = 15f;

    /// <summary>The round's loot piles and money count.</summary>
    public MoneyManager? moneyManager;

    /// <summary>The tutorial arrow; the first one in the loaded scenes when empty.</summary>
    public MovingArrowLine? movingArrowLine;

    /// <summary>The level's rooms; the ability factory takes its spawn points from it.</summary>
    public RoomManager? roomManager;

    /// <summary>Parent of the props that abilities drop.</summary>
    public Transform? containerAbility;

    /// <summary>The round's player, set by <see cref="SetInfo"/>.</summary>
    public global::Player? player;

    /// <summary>Every active door of the loaded scenes, refilled on wake.</summary>
    public List<Door> allDoors = [];

    /// <summary>The boss.</summary>
    public GrandMotherController? grandMotherBoss;

    /// <summary>The ad-break timer on the same object.</summary>
    public AdsBreak? adsBreak;

    /// <summary>Whether the tutorial arrow may be shown in this round.</summary>
    public bool IsShowTutorial;

    /// <summary>Stored-settings key of the first-play flag.</summary>
    public string keyFirstTimePlay = FirstTimePlayKey;

    /// <summary>The sky of the awake phase.</summary>
    public Material? DaySkyBox;

    /// <summary>The sky of the sleep phase.</summary>
    public Material? NightSkyBox;

    /// <summary>Raised at the end of every sleep-phase start.</summary>
    public event Action? OnSleepStart;

    /// <summary>Raised at the end of every awake-phase start.</summary>
    public event Action? OnAwakeStart;

    private int day;
    private bool isOff;

    /// <summary>Seconds left in the current phase.</summary>
    public float Timer { get; set; }

    /// <summary>True during a sleep phase.</summary>
    public bool isSleeping { get; set; }

    /// <summary>Sleep phases started in this round; 1 in the first night.</summary>
    public int Day => day;

    /// <summary>Whether the manager switched itself off because the round is of another play type.</summary>
    public bool IsOff => isOff;

    /// <inheritdoc />
    public override void Init()
    {
        FindReferences();
        ShowHud();
        grandMotherBoss?.SceneObject.SetActive(true);
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        if (!IsStealThiefRound())
        {
            isOff = true;
            Enabled = false;
            return;
        }

        // A level copied in after this manager woke brings its doors and arrow along only now.
        if (allDoors.Count == 0 || movingArrowLine is null)
        {
            FindReferences();
        }

        adsBreak = GetComponent<AdsBreak>() ?? SceneObject.AddComponent<AdsBreak>();
        adsBreak.Init();
        IsShowTutorial = PrefsUtils.GetBool(keyFirstTimePlay, true);
        PrefsUtils.SetBool(keyFirstTimePlay, false);
        day = 0;
        StartSleep();
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (isOff)
        {
            return;
        }

        Timer -= GameTime.Delta;
        if (Timer > 0f)
        {
            return;
        }

        // The overshoot below zero is dropped: the next phase starts with its full length.
        if (isSleeping)
        {
            StartAwake();
        }
        else
        {
            StartSleep();
        }
    }

    /// <summary>Stores the round's player and sets the HUD up.</summary>
    public void SetInfo(global::Player _player)
    {
        player = _player;
        Hud?.SetInfo();
    }

    /// <summary>Begins a night: the day rises, abilities spawn, the sky darkens and every door closes.</summary>
    public void StartSleep()
    {
        day += 1;
        LogNight();
        SpawnAbilities();
        PlayPhaseSound();
        SetSkyBox(NightSkyBox);
        isSleeping = true;
        Timer = sleepDuration;
        Log.Info("BossCycle: Sleep phase started");
        Hud?.SetGrandMotherState(false);
        CloseAllDoors();
        OnSleepStart?.Invoke();
    }

    /// <summary>Begins a day; the day number does not change.</summary>
    public void StartAwake()
    {
        PlayPhaseSound();
        SetSkyBox(DaySkyBox);
        isSleeping = false;
        Timer = awakeDuration;
        Log.Info("BossCycle: Awake phase started");
        Hud?.SetGrandMotherState(true);
        OnAwakeStart?.Invoke();
    }

    /// <summary>Makes the material the sky (the ambient light follows the sky); null changes nothing.</summary>
    public void SetSkyBox(Material? skyBox)
    {
        if (skyBox is not null)
        {
            RenderSettings.Skybox = skyBox;
        }
    }

    /// <summary>Closes every door and shows its tap hint.</summary>
    public void CloseAllDoors()
    {
        foreach (var door in allDoors)
        {
            if (door is null || door.IsDestroyed)
            {
                continue;
            }

            door.CloseDoor();
            door.ActiveOutline(true);
        }
    }

    /// <summary>Shows the arrow from <paramref name="StartPoint"/> to the car, in the first steal-thief round only.</summary>
    public void ShowTutorialArow(Transform StartPoint)
    {
        if (movingArrowLine is not null && IsShowTutorial)
        {
            movingArrowLine.Show(StartPoint);
        }
    }

    /// <summary>Hides the tutorial arrow.</summary>
    public void HideTutorialArow() => movingArrowLine?.Hide();

    private void FindReferences()
    {
        moneyManager ??= SceneObject.FindFirst<MoneyManager>();
        movingArrowLine ??= SceneObject.FindFirst<MovingArrowLine>();
        allDoors.Clear();
        allDoors.AddRange(SceneObject.FindAll<Door>());
    }
}

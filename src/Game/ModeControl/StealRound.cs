using _Marrowby.Scripts.Ability;
using _Marrowby.Scripts.Ads;
using _Marrowby.Scripts.AI.GrandMotherBoss;
using _Marrowby.Scripts.Components;
using _Marrowby.Scripts.RoomSystem;
using Korvane.Core.Runtime.Singleton;
using Marrowby.Engine;
using Plinth;

namespace _Marrowby.Scripts.ModeControl;

/// <summary>
/// What the two steal rounds share: the grandmother's cycle of nights (sleep) and days (awake), the day
/// count, the skies and doors at nightfall and the ad-break timer. Each round adds its own loot, HUD, win,
/// retry and revive. The first frame of a round runs after the grandmother's, so she hears the first night.
/// </summary>
[ExecutionOrder(100)]
public abstract class StealRound<T> : Singleton<T>
    where T : StealRound<T>
{
    /// <summary>Length of a sleep phase, seconds.</summary>
    public float sleepDuration = 30f;

    /// <summary>Length of an awake phase, seconds.</summary>
    public float awakeDuration = 15f;

    /// <summary>The level's rooms; the ability factory takes its spawn points from it.</summary>
    public RoomManager? roomManager;

    /// <summary>The round's player, set by the hand-over.</summary>
    public global::Player? player;

    /// <summary>Every active door of the loaded scenes, refilled on wake.</summary>
    public List<Door> allDoors = [];

    /// <summary>The boss.</summary>
    public GrandMotherController? grandMotherBoss;

    /// <summary>Parent of the props that abilities drop.</summary>
    public Transform? containerAbility;

    /// <summary>The ad-break timer on the same object.</summary>
    public AdsBreak? adsBreak;

    /// <summary>The sky of the awake phase.</summary>
    public Material? DaySkyBox;

    /// <summary>The sky of the sleep phase.</summary>
    public Material? NightSkyBox;

    /// <summary>Sleep phases started since the round (re)started.</summary>
    protected int day;

    private bool isOff;

    /// <summary>Raised at the end of every sleep-phase start.</summary>
    public event Action? OnSleepStart;

    /// <summary>Raised at the end of every awake-phase start.</summary>
    public event Action? OnAwakeStart;

    /// <summary>Seconds left in the current phase.</summary>
    public float Timer { get; set; }

    /// <summary>True during a sleep phase.</summary>
    public bool isSleeping { get; set; }

    /// <summary>Sleep phases started in this round; 1 in the first night.</summary>
    public int Day => day;

    /// <summary>Whether the round switched itself off because the map is of another play type.</summary>
    public bool IsOff => isOff;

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

    /// <summary>Begins a night: the day rises, abilities spawn, the sky darkens and every door closes.</summary>
    public void StartSleep()
    {
        day += 1;
        PlinthSdk.LogEvent("Map" + (GameManager.Instance?.ModeType ?? ModeType.Marrowby), ["Day", day]);
        AbilityFactory.Instance?.SpawnAbilities();
        PlayPhaseSound();
        SetSkyBox(NightSkyBox);
        isSleeping = true;
        Timer = sleepDuration;
        Log.Info("BossCycle: Sleep phase started");
        ShowGrandMotherState(false);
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
        ShowGrandMotherState(true);
        OnAwakeStart?.Invoke();
    }

    /// <summary>Makes the material the sky (the ambient light follows the sky each frame); null changes nothing.</summary>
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

    /// <summary>The round's HUD shows the grandmother awake or asleep.</summary>
    protected abstract void ShowGrandMotherState(bool isAwake);

    /// <summary>Switches the round off for good when the map is of another play type; true when it did.</summary>
    protected bool SwitchOffUnless(bool isThisRound)
    {
        if (isThisRound)
        {
            return false;
        }

        isOff = true;
        Enabled = false;
        return true;
    }

    /// <summary>Takes or adds the ad-break timer and starts the first night of the round.</summary>
    protected void BeginFirstNight()
    {
        adsBreak = GetComponent<AdsBreak>() ?? SceneObject.AddComponent<AdsBreak>();
        adsBreak.Init();
        day = 0;
        StartSleep();
    }

    /// <summary>Refills <see cref="allDoors"/> with every active door of the loaded scenes.</summary>
    protected void FindDoors()
    {
        allDoors.Clear();
        allDoors.AddRange(Marrowby.Engine.SceneObject.FindAll<Door>());
    }

    // Nightfall and daybreak both play the waking sound.
    private static void PlayPhaseSound() => AudioManager.Instance?.PlaySfx(SoundName.SfxAwake, false);
}

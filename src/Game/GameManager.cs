using _Marrowby.Scripts;
using System.Collections;
using _Marrowby.Scripts.Data;
using _Marrowby.Scripts.ModeControl;
using _Marrowby.Scripts.Player;
using Korvane.Core.Runtime.Singleton;
using Marrowby.Engine;
using Plinth;

/// <summary>
/// The game's long-lived coordinator: starts the publisher SDK, owns the saved progress and skins, loads the
/// mode tree, and carries the chosen map from the menu into the gameplay scene. Its object is kept across
/// scene loads by the scene that holds it; a copy in a later scene removes itself without initialising.
/// </summary>
public partial class GameManager : Singleton<GameManager>
{
    /// <summary>Build index of the splash scene.</summary>
    public const int SplashScene = 0;

    /// <summary>Build index of the menu scene.</summary>
    public const int MenuScene = 1;

    /// <summary>Build index of the gameplay scene.</summary>
    public const int GameplayScene = 2;

    private const string StartGameEvent = "StartGame";
    private const float ModeTreeDelay = 1f;
    private const int TargetFrameRate = 60;

    public GameModeManagerCSO? _gameModeManager;

    public RewardRateSO? _rewardRateSO;

    /// <summary>The current map; null until one is chosen.</summary>
    public GameModeCSO? gameModeCSO;

    /// <summary>The current scene's level creator; nothing reads it.</summary>
    public GameCreator? gameCreator;

    /// <summary>Pooled effects.</summary>
    public Pool? pool;

    /// <summary>Mode type of the current map; the round managers put its name into analytics event names.</summary>
    public ModeType ModeType;

    /// <summary>When true every map tile counts as unlocked.</summary>
    public bool IsHack;

    /// <summary>First wait of <see cref="LoadScene"/>, seconds.</summary>
    public float TimeSplash = 3f;

    /// <summary>Bound of the wait for remote configuration in <see cref="LoadScene"/>, seconds.</summary>
    public float TimeOut = 5f;

    /// <summary>Game time counted while remote configuration has not loaded.</summary>
    public float realtime;

    public SkinDataSO? skinDataSO;

    public bool isLoadRemoteConfig;

    /// <summary>The scene-transition panel; it lives with this object so that the gameplay scene can play it.</summary>
    public ChangeScenePanel? changeScenePanel;

    public int _candyAmount;

    public string candyAmountKey = "CdAmt";

    /// <summary>Reserved; nothing reads it.</summary>
    public bool IsHackMap;

    public int _MoneyAmount;

    public string moneyAmountKey = "MnAmt";

    /// <summary>Play-type tile pictures, by tile position.</summary>
    public List<Sprite> SpriteModeGamePlay = [];

    /// <summary>Second picture of the play-type tiles, by tile position.</summary>
    public List<Sprite> SpriteGamePlay = [];

    public RewardRateSO? RewardRateSO => _rewardRateSO;

    /// <summary>The mode tree; null until one second (and a frame) after start-up.</summary>
    public GameModeManagerCSO? GameModeManager => _gameModeManager;

    public GameModeCSO? CurrentGameMode => gameModeCSO;

    public string ModeName => gameModeCSO?._name ?? "";

    public ShopProfile shopProfile { get; set; } = null!;

    public PlayerProfile playerProfile { get; set; } = null!;

    /// <summary>The legacy candy value read at start-up; setting it also stores it under the legacy key.</summary>
    public int CandyAmount
    {
        get => _candyAmount;
        set
        {
            _candyAmount = value;
            PrefsUtils.SetInt(candyAmountKey, value);
        }
    }

    /// <summary>The legacy money value read at start-up; setting it also stores it under the legacy key.</summary>
    public int MoneyAmount
    {
        get => _MoneyAmount;
        set
        {
            _MoneyAmount = value;
            PrefsUtils.SetInt(moneyAmountKey, value);
        }
    }

    public override void Init()
    {
        playerProfile = new PlayerProfile();
        ConvertData();
        GameTime.TargetFrameRate = TargetFrameRate;
        PlinthSdk.InitOnStartup();
        PlinthAdsSdk.HideBanner();
        // The screen never dims while the game runs: the desktop host switches the screen saver off with its window.
        FirebaseManager.eventRemoteConfigLoaded += FirebaseRemoteLoaded;
        shopProfile = new ShopProfile();
        AddDebugOptions();
        StartRoutine(LoadModeTree());
    }

    protected override void OnFirstFrame() => PlinthSdk.LogEvent(StartGameEvent, []);

    protected override void OnFrame()
    {
        if (!isLoadRemoteConfig)
        {
            realtime += GameTime.Delta;
        }
    }

    public void FirebaseRemoteLoaded() => isLoadRemoteConfig = true;

    public void SetCurrentGameMode(GameModeCSO? mode) => gameModeCSO = mode;

    /// <summary>Plays the scene transition.</summary>
    public void ChangeScene() => changeScenePanel?.Init();

    /// <summary>
    /// Closes the curtain over the screen, then loads the gameplay scene under it; the level's creator opens it
    /// again once the level is built and has run its first frame, so no frame shows a missing or half-built level.
    /// A round that is left (<paramref name="fromRound"/>, a retry) has the curtain snap shut at once, so that it
    /// does not play on, win or lose while the curtain closes.
    /// </summary>
    public void OpenGameplay(bool fromRound = false)
    {
        if (changeScenePanel is null)
        {
            Scenes.Load(GameplayScene);
            return;
        }
        if (fromRound || !changeScenePanel.IsClosingOrCovering)
        {
            changeScenePanel.Cover(static () => Scenes.Load(GameplayScene), instant: fromRound);
        }
    }

    /// <summary>Leaves a splash for the menu, or with the remote bypass straight for a map.</summary>
    public void LoadScene() => StartRoutine(LoadSceneRoutine());

    /// <summary>Loads the menu, or with the remote bypass the first steal-candy map of the first mode type.</summary>
    public void CheckByPassSelectMap()
    {
        if (!RemoteConfig.CONFIG.bypass_map_select)
        {
            Scenes.Load(MenuScene);
            return;
        }
        var map = _gameModeManager?.gameModes.FirstOrDefault(mode => mode is not null
            && mode._gamePlayType == GamePlayType.StealCandy && mode._modeType == ModeType.Marrowby);
        if (map is null)
        {
            Log.Warning("No steal-candy map to bypass the menu with; opening the menu.", this);
            Scenes.Load(MenuScene);
            return;
        }
        ModeType = ModeType.Marrowby;
        gameModeCSO = map;
        map.SetCurrentStage(0);
        OpenGameplay();
    }

    public void SetHack(bool isHack) => IsHack = isHack;

    public void SetSkin(SkinType skin)
    {
        if (!shopProfile.IsSkinUnlocked(skin))
        {
            shopProfile.UnlockSkin(skin);
        }
        shopProfile.EquipSkin(skin);
    }

    public void HackCandy(int count) => playerProfile.AddCandy(count);

    public void DestroyAnyEntity(SceneObject? go) => EngineObject.Destroy(go);

    private void ConvertData()
    {
        _candyAmount = PrefsUtils.GetInt(candyAmountKey, 0);
        _MoneyAmount = PrefsUtils.GetInt(moneyAmountKey, 0);
        if (_candyAmount > 0)
        {
            playerProfile.CandyAmount = _candyAmount;
        }
        if (_MoneyAmount > 0)
        {
            playerProfile.MoneyAmount = _MoneyAmount;
        }
        PrefsUtils.SetInt(candyAmountKey, 0);
        PrefsUtils.SetInt(moneyAmountKey, 0);
        playerProfile.Save();
    }

    private IEnumerator LoadModeTree()
    {
        yield return new WaitSeconds(ModeTreeDelay);
        var tree = Assets.Load<GameModeManagerCSO>(GameModeManagerCSO.ResourceName);
        if (tree is null)
        {
            Log.Error($"The mode tree \"{GameModeManagerCSO.ResourceName}\" is not packaged.", this);
        }
        yield return null;
        _gameModeManager = tree;
    }

    private IEnumerator LoadSceneRoutine()
    {
        realtime = 0f;
        yield return new WaitSeconds(TimeSplash);
        yield return new WaitUntil(() => isLoadRemoteConfig || TimeOut <= realtime);
        CheckByPassSelectMap();
    }
}

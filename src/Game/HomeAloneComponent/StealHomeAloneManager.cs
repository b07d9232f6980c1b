using _Marrowby.Scripts.HomeAloneComponent.BotHomeAlone;
using Korvane.Core.Runtime.Singleton;
using Marrowby.Engine;
using Plinth;

/// <summary>
/// Runs one home-alone round: once the player is handed over it binds the HUD, spawns the throwing bots and
/// lights the day; it reports the win when the thief boss falls, and restarts and revives after a loss.
/// </summary>
public class StealHomeAloneManager : Singleton<StealHomeAloneManager>
{
    /// <summary>Bots spawned each round.</summary>
    public const int BotCount = 10;

    /// <summary>Reward count handed to the win panel.</summary>
    public const int WinReward = 3;

    /// <summary>The level's one thief boss.</summary>
    public BossThiefController? bossThiefController;

    /// <summary>The round's player, set by <see cref="SetInfo"/>.</summary>
    public Player? player;

    /// <summary>Template of one throwing bot.</summary>
    public BotHomeAloneController? botHomeAloneControllerPrefab;

    /// <summary>The bots spawned this round, in spawn order.</summary>
    public List<BotHomeAloneController> botHomeAloneControllers = [];

    /// <summary>Spawn points of the bots and the wander points they share.</summary>
    public List<Transform> waypoints = [];

    /// <summary>The sky of the round.</summary>
    public Material? SkyboxDay;

    private bool hasWon;

    /// <summary>Whether the win has been reported this round.</summary>
    public bool HasWon => hasWon;

    /// <inheritdoc />
    public override void Init()
    {
    }

    /// <summary>Starts the round with the handed-over player.</summary>
    public void SetInfo(Player _player)
    {
        player = _player;
        UIManager.Instance?.uiHomeAloneMain?.Init();
        SpawnBotHomeAlone(BotCount);
        if (SkyboxDay is not null)
        {
            // Ambient light is resolved from the current sky each frame, so swapping the sky is enough.
            RenderSettings.Skybox = SkyboxDay;
        }
    }

    /// <summary>Spawns <paramref name="count"/> bots, each on a waypoint drawn at random.</summary>
    public void SpawnBotHomeAlone(int count)
    {
        if (botHomeAloneControllerPrefab is null)
        {
            Log.Error("The home-alone round has no bot template.", this);
            return;
        }

        if (waypoints.Count == 0)
        {
            // Without points the bots have nowhere to stand; the round is fought against the boss alone.
            Log.Warning("The home-alone round has no waypoints; no bots are spawned.", this);
            return;
        }

        for (var i = 0; i < count; i++)
        {
            var bot = Instantiate(botHomeAloneControllerPrefab, Transform);
            bot.Transform.Position = waypoints[Rng.Range(0, waypoints.Count)].Position;
            bot.Waypoints = waypoints;
            botHomeAloneControllers.Add(bot);
            bot.Init();
        }
    }

    /// <summary>The boss has fallen: the win is reported once, unless the player is dead.</summary>
    public void WinGame()
    {
        if (hasWon || player is null || player.IsDie)
        {
            return;
        }

        hasWon = true;
        // A won round cannot be lost any more: the player takes no further damage.
        player.isWin = true;
        var mode = GameManager.Instance?.gameModeCSO;
        var type = mode?.GamePlayType ?? GamePlayType.StealHomeAlone;
        PlinthSdk.LogEvent("GamePlayType" + type + "Map" + (mode?._name ?? ""), ["Win", 0]);
        UIManager.Instance?.winPanel?.Init(WinReward);
    }

    /// <summary>The lose panel's retry: the curtain closes, then the gameplay scene loads afresh under it.</summary>
    public void RestartGame()
    {
        if (GameManager.Instance is { } manager)
        {
            manager.OpenGameplay(fromRound: true);
        }
        else
        {
            Scenes.Load(GameManager.GameplayScene);
        }
    }

    /// <summary>
    /// The lose panel's revive: the HUD is shown and the player stands again with full health. A boss that fell
    /// while the player lay dead gives the win now.
    /// </summary>
    public void RevivePlayer()
    {
        ShowHudAgain();
        player?.Revive();
        if (bossThiefController is not null && bossThiefController.IsDie)
        {
            WinGame();
        }
    }

    // The lose panel hid the HUD, and a panel that switches its object off when hidden stays off under a plain
    // show; switched on again, the HUD's enable hook binds its pick-up and throw controls afresh.
    private static void ShowHudAgain()
    {
        var hud = UIManager.Instance?.uiHomeAloneMain;
        if (hud?.uiPanel is { } panel)
        {
            panel.ExecuteShow(false);
        }
        else
        {
            hud?.Show();
        }
    }
}

/*
 * Builds the level that the home-alone tests share and steps it by hand. The constructor runs in a
 * fixed order: world and managers, floor and navigation, camera and HUD, round manager with boss
 * and bot template, then the player and the controller that ties the player to the view. It does
 * not start the round, which a test does with `Manager.SetInfo(Hero)`. Tests add props and bots
 * through the helpers and let time pass with Step.
 */
using _Marrowby.Scripts;
using _Marrowby.Scripts.HomeAloneComponent.BotHomeAlone;
using _Marrowby.Scripts.ModeControl;
using _Marrowby.Scripts.UI.HomeAloneController;
using Korvane.Core.Runtime.TickManager;

namespace Marrowby.Game.Tests.HomeAlone;

/// <summary>
/// A home-alone level stepped by hand: a walkable floor, the game manager on a home-alone map, the panel
/// manager with the HUD and the round-end panels, the round manager, the thief boss, a bot template, and a
/// player with its throwing component facing +z under a camera looking the same way.
/// </summary>
public abstract class HomeAloneLevel : IDisposable
{
    /// <summary>
    /// Layers are indexes, while the target and throwable fields take masks, so a layer has to be
    /// shifted first: PropLayer 15 becomes `1 &lt;&lt; 15`. Passing the bare index would select
    /// other layers.
    /// </summary>
    public const int FloorLayer = 8;
    public const int PlayerLayer = 12;
    public const int BossLayer = 13;
    public const int BotLayer = 14;
    public const int PropLayer = 15;
    public const float Frame = 1f / 30f;

    protected HomeAloneLevel()
    {
        // Comes first because GameWorld enters its world in its constructor, and everything built
        // below needs a current world.
        Game = new GameWorld(configure: c => c.freeAds = true);
        StartUp.Manager(Game);
        GameManager.Instance!.gameModeCSO = ConfigAsset.Create<GameModeCSO>(m =>
        {
            // The map name ends up in the win event, as "GamePlayTypeStealHomeAloneMapYard", which
            // the thief tests search for.
            m._name = "Yard";
            m._gamePlayType = GamePlayType.StealHomeAlone;
            m._modeType = ModeType.Marrowby;
        });
        new SceneObject("Ticks").AddComponent<TickManager>();
        var floor = new SceneObject("Floor") { Layer = FloorLayer };
        // The box is 1 m thick, so a centre at -0.5 puts its top at y = 0, the height at which
        // characters are placed. It reaches 40 m from the origin each way, which takes in the boss
        // at z = 30 and the waypoint at -20.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(80f, 1f, 80f);
        // Baked after the floor exists and before any agent is added, so boss, bots and player
        // find a surface to walk on and are not part of it themselves.
        Navigation.Bake(new NavBakeSettings());

        var camera = new SceneObject("Camera") { Tag = Tags.MainCamera };
        camera.Transform.Position = new Vector3(0f, 1.2f, -3f);
        Camera = camera.AddComponent<Camera>();

        // The full name is needed because the property Ui hides the static helper class Ui inside
        // this class.
        Ui = Marrowby.Game.Tests.Ui.Rect("UI").SceneObject.AddComponent<UIManager>();
        Ui.isUseBackground = false;
        Ui.winPanel = Marrowby.Game.Tests.Ui.Panel<WinPanel>("win");
        Ui.losePanel = Marrowby.Game.Tests.Ui.Panel<LosePanel>("lose");
        Hud = Marrowby.Game.Tests.Ui.Panel<UIHomeAloneMain>("hud");
        Ui.uiHomeAloneMain = Hud;
        Hud.pickupButton = Marrowby.Game.Tests.Ui.Child<Button>(Hud.Transform, "pickup");
        Hud.throwButton = Marrowby.Game.Tests.Ui.Child<ThrowButton>(Hud.Transform, "throw");
        Hud.forceSlider = Marrowby.Game.Tests.Ui.Child<Image>(Hud.Transform, "slider");
        Hud.crosshair = Marrowby.Game.Tests.Ui.Child<Image>(Hud.Transform, "crosshair");
        // In the middle of the screen, where the throws are aimed through it.
        Hud.crosshair.Transform.Position = new Vector3(Screen.Width / 2f, Screen.Height / 2f, 0f);
        Hud._containerSlider = Marrowby.Game.Tests.Ui.Rect("frame", Hud.Transform).SceneObject;
        Hud.txtHpBoss = Marrowby.Game.Tests.Ui.Child<Text>(Hud.Transform, "boss hp");
        Hud.fillHpBar = Marrowby.Game.Tests.Ui.Child<Image>(Hud.Transform, "boss bar");
        Hud.fillHpPlayer = Marrowby.Game.Tests.Ui.Child<Image>(Hud.Transform, "player bar");

        var views = new SceneObject("Views").AddComponent<ViewController>();
        var levelView = new SceneObject("Level").AddComponent<GamePlayView>();
        views.gamePlayView = levelView;

        Manager = new SceneObject("Round").AddComponent<StealHomeAloneManager>();
        // Far from the player at the origin, so he starts out of the way. Tests that need him
        // close move him.
        Boss = BuildBoss(new Vector3(0f, 0f, 30f));
        Manager.bossThiefController = Boss;
        Manager.botHomeAloneControllerPrefab = BotTemplate();
        var waypoint = new SceneObject("Waypoint").Transform;
        waypoint.Position = new Vector3(-20f, 0f, -20f);
        // The only waypoint, so the bots of a round are all spawned on this spot.
        Manager.waypoints.Add(waypoint);

        Hero = BuildPlayer(Vector3.Zero);
        var controller = new GamePlayController(null, null);
        // The controller gets its player before the view is set up with it, and the HUD is set up
        // last, when view and player are in place.
        controller.PlayerController.SetPlayer(Hero);
        levelView.Setup(controller);
        Hud.SetupUI();
        Hud.Init();
        Source = new SceneObject("Thrower");
        Source.Transform.Position = new Vector3(0f, 0f, -1f);
        // Twelve frames run before the test body, so the components are past their first frames
        // when a test begins.
        Step(0.4f);
    }

    /// <summary>The source of hits dealt by hand.</summary>
    protected SceneObject Source { get; }

    protected GameWorld Game { get; }

    protected UIManager Ui { get; }

    protected UIHomeAloneMain Hud { get; }

    protected StealHomeAloneManager Manager { get; }

    protected BossThiefController Boss { get; }

    protected global::Player Hero { get; }

    /// <summary>
    /// Not assigned in BuildPlayer: the player finds the throwing component on its own object, so
    /// this is valid once the player is set up.
    /// </summary>
    protected PlayerThrow Thrower => Hero.playerThrow!;

    protected Camera Camera { get; }

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Turns seconds into whole frames of 1/30 s by rounding: 0.5 gives 15 frames and 0.1 gives 3.
    /// Anything under half a frame gives none, so pass Frame to run a single one.
    /// </summary>
    protected void Step(float seconds) => Game.World.Step((int)MathF.Round(seconds / Frame), Frame);

    /// <summary>A resting prop at <paramref name="position"/>.</summary>
    protected static ThrowableObject Prop(Vector3 position, float damage = 20f, AdverseEffects effect = AdverseEffects.None)
    {
        var o = new SceneObject("Prop") { Layer = PropLayer };
        o.Transform.Position = position;
        o.AddComponent<SphereCollider>().Radius = 0.2f;
        o.AddComponent<Rigidbody>().Mass = 1f;
        var prop = o.AddComponent<ThrowableObject>();
        prop.damage = damage;
        prop.adverseEffects = effect;
        prop.layerAttackable = (1 << PlayerLayer) | (1 << BotLayer) | (1 << BossLayer);
        return prop;
    }

    /// <summary>A bare throwing bot standing at <paramref name="position"/>, started by hand.</summary>
    protected static BotHomeAloneController Bot(Vector3 position, LayerMask targets)
    {
        var o = BotBody(new SceneObject("Bot") { Layer = BotLayer }, targets);
        o.Transform.Position = position;
        var bot = o.GetComponent<BotHomeAloneController>()!;
        bot.Init();
        return bot;
    }

    /// <summary>
    /// The body shared by the template and by bots placed by hand. It is kinematic, so the agent
    /// moves it and collisions do not push it. The controller is added last, when collider, agent
    /// and animator are already on the object.
    /// </summary>
    private static SceneObject BotBody(SceneObject o, LayerMask targets)
    {
        var body = o.AddComponent<CapsuleCollider>();
        body.Center = new Vector3(0f, 0.9f, 0f);
        o.AddComponent<Rigidbody>().IsKinematic = true;
        o.AddComponent<NavAgent>();
        o.AddComponent<PlayerAnimator>();
        var bot = o.AddComponent<BotHomeAloneController>();
        bot.targetLayerMask = targets;
        bot.throwableLayer = 1 << PropLayer;
        return o;
    }

    private static BotHomeAloneController BotTemplate()
    {
        // Spawned bots hunt the player only, not each other or the boss.
        var o = BotBody(SceneObject.CreateTemplate("Bot") , 1 << PlayerLayer);
        o.Layer = BotLayer;
        return o.GetComponent<BotHomeAloneController>()!;
    }

    private static BossThiefController BuildBoss(Vector3 position)
    {
        var o = new SceneObject("Thief") { Layer = BossLayer };
        o.Transform.Position = position;
        var body = o.AddComponent<CapsuleCollider>();
        body.Center = new Vector3(0f, 0.9f, 0f);
        o.AddComponent<Rigidbody>().IsKinematic = true;
        var agent = o.AddComponent<NavAgent>();
        var boss = o.AddComponent<BossThiefController>();
        boss.agent = agent;
        // Unlike the bots he goes for two layers, so a bot near him can become his target in place
        // of the player.
        boss.target = (1 << PlayerLayer) | (1 << BotLayer);
        return boss;
    }

    private static global::Player BuildPlayer(Vector3 position)
    {
        var root = new SceneObject("Player") { Tag = Tags.Player, Layer = PlayerLayer };
        root.Transform.Position = position;
        var standing = root.AddComponent<CapsuleCollider>();
        standing.Radius = 0.3f;
        standing.Height = 1.2f;
        // Half of the height of 1.2, which puts the capsule's foot at the object's origin and so
        // on the floor.
        standing.Center = new Vector3(0f, 0.6f, 0f);
        var body = root.AddComponent<Rigidbody>();
        // Keeps the capsule upright when it is struck or walks into something.
        body.FreezeRotation = true;
        var move = root.AddComponent<PlayerMove>();
        move.groundLayer = 1 << FloorLayer;
        move.colliderNomal = standing;
        move.sfxstep = new SceneObject("Steps");
        move.sfxfly = new SceneObject("Flight");
        root.AddComponent<PlayerAnimator>();
        root.AddComponent<PlayerBooster>();
        root.AddComponent<PlayerHealth>();
        // With 100 points a hit's damage reads as a percentage of the health bar.
        root.AddComponent<Damageable>().HP = 100;
        var throwing = root.AddComponent<PlayerThrow>();
        throwing.throwableLayer = 1 << PropLayer;
        var hand = new SceneObject("RingFinger2_R");
        hand.Transform.SetParent(root.Transform, false);
        hand.Transform.LocalPosition = new Vector3(0.3f, 0.8f, 0.3f);
        // Added after the components it works with, which it takes from this object.
        var player = root.AddComponent<global::Player>();
        player._RightHand = hand;
        player.playerConfig = new PlayerConfig { speed = 4f, jumpForce = 0.5f, climbSpeed = 2f, flySpeed = 3f, stepHeight = 0.3f, stepSmooth = 0.05f };
        return player;
    }
}

/*
 * Builds the level anew for each test and offers the helpers that drive it. The constructor makes
 * and enters a world, adds the tick manager and floor, builds the player and lets it settle, so a
 * test begins with the player at rest near the origin. Tests queue keys with Press and Release,
 * place hazards with Volume, and see an effect only after Step has moved the world on.
 */
using _Marrowby.Scripts.Player;
using Korvane.Core.Runtime.TickManager;

namespace Marrowby.Game.Tests.Players;

/// <summary>
/// A small level for player tests: a floor, a tick manager and a hand-built player standing on the floor,
/// driven by queued keys and stepped at 50 frames a second.
/// </summary>
public abstract class PlayerLevel : IDisposable
{
    protected const float Frame = 0.02f;
    /// <summary>
    /// A layer number, not a mask: the player's ground check needs it shifted, as 1 &lt;&lt; 8.
    /// </summary>
    protected const int GroundLayer = 8;
    protected const float Speed = 5f;

    private readonly IDisposable _scope;

    protected PlayerLevel()
    {
        World = new World(new WorldSetup { Seed = 3 });
        _scope = World.Enter();
        Layers.Define(GroundLayer, "Ground");
        new SceneObject("Ticks").AddComponent<TickManager>();
        var floor = new SceneObject("Floor") { Layer = GroundLayer };
        // The box is 1 high and centred at -0.5, so its top lies at y 0.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(60f, 1f, 60f);
        Hero = BuildPlayer(new Vector3(0f, 0.05f, 0f));
        // The player starts 0.05 above the floor; these 15 frames let it come down before the test
        // begins.
        Step(0.3f);
    }

    protected World World { get; }

    protected global::Player Hero { get; }

    protected PlayerMove Move => Hero.playerMove!;

    protected Rigidbody Body => Hero.rb!;

    protected MemoryLogSink Logs => World.LogMemory!;

    public void Dispose()
    {
        // The scope is left before the world it entered is disposed.
        _scope.Dispose();
        World.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Rounds to whole frames, as the division can fall just under a whole number and a plain cast
    /// would drop a frame. 0.3 seconds make 15 frames, and less than half a frame makes none.
    /// </summary>
    protected void Step(float seconds) => World.Step((int)MathF.Round(seconds / Frame), Frame);

    /// <summary>
    /// Only queues the key, so nothing happens until the next Step. The key then stays down until
    /// Release is called.
    /// </summary>
    protected void Press(Key key) => World.GetSystem<InputSystem>().Enqueue(InputEvent.KeyPressed(key));

    protected void Release(Key key) => World.GetSystem<InputSystem>().Enqueue(InputEvent.KeyReleased(key));

    /// <summary>A trigger volume with a tag, centred at <paramref name="centre"/>.</summary>
    protected static SceneObject Volume(string tag, Vector3 centre, Vector3 size)
    {
        // The tag is what tells the player which hazard it has touched; the name merely repeats
        // it.
        var volume = new SceneObject(tag) { Tag = tag };
        volume.Transform.Position = centre;
        var box = volume.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return volume;
    }

    private static global::Player BuildPlayer(Vector3 position)
    {
        var root = new SceneObject("Player") { Tag = "Player" };
        root.Transform.Position = position;
        var standing = root.AddComponent<CapsuleCollider>();
        standing.Radius = 0.3f;
        standing.Height = 1.2f;
        standing.Center = new Vector3(0f, 0.6f, 0f);
        // Both capsules have their lowest point at the root's own height (0.6 - 1.2 / 2 and 0.3 -
        // 0.6 / 2 are both 0), so changing between them keeps the feet on the floor. This one
        // starts disabled, as the player begins upright.
        var crawling = root.AddComponent<CapsuleCollider>();
        crawling.Radius = 0.3f;
        crawling.Height = 0.6f;
        crawling.Center = new Vector3(0f, 0.3f, 0f);
        crawling.Enabled = false;
        var body = root.AddComponent<Rigidbody>();
        body.FreezeRotation = true;
        var move = root.AddComponent<PlayerMove>();
        move.groundLayer = 1 << GroundLayer;
        move.colliderNomal = standing;
        move.colliderCrafl = crawling;
        move.sfxstep = new SceneObject("Steps");
        move.sfxfly = new SceneObject("Flight");
        root.AddComponent<PlayerAnimator>();
        root.AddComponent<PlayerBooster>();
        root.AddComponent<PlayerJetpack>();
        root.AddComponent<PlayerHealth>();
        // The health tests count on this 10, both as full health and as the damage that kills.
        root.AddComponent<Damageable>().HP = 10;
        root.AddComponent<PlayerAbility>();
        var hand = new SceneObject("RingFinger2_R");
        hand.Transform.SetParent(root.Transform, false);
        // Added after the movement, health and booster components on the same object, which the
        // tests then reach through the player.
        var player = root.AddComponent<global::Player>();
        player._RightHand = hand;
        player.jumpState = JumpState.Single;
        player.playerConfig = new PlayerConfig { speed = Speed, jumpForce = 0.5f, climbSpeed = 2f, flySpeed = 3f, stepHeight = 0.3f, stepSmooth = 0.05f };
        return player;
    }
}

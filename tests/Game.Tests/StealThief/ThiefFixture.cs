/*
 * Builds a fresh steal-thief level in the constructor and offers helpers that add players, loot,
 * pile points and a car zone to it. xUnit creates a new instance for each test case, so no state
 * passes between cases, and Dispose closes the world afterwards. Nothing moves until Step is
 * called, which lets a test finish its wiring, such as targets and prefabs, before the components'
 * first frame.
 */
using _Marrowby.Scripts.Carry;
using _Marrowby.Scripts.ModeControl;
using _Marrowby.Scripts.StealThief;
using Korvane.Core.Runtime.TickManager;

namespace Marrowby.Game.Tests.StealThief;

/// <summary>
/// A steal-thief level stepped by hand: the game manager on a steal-thief map, a floor with a wall, the
/// round manager with its money, a car drop zone, and a player who can carry.
/// </summary>
public abstract class ThiefFixture : IDisposable
{
    /// <summary>
    /// The layer numbers become bit masks in SpawnCarrier: loot on layer 6 is searched for with 1
    /// &lt;&lt; 6 = 64, and sight is blocked by 1 &lt;&lt; 4 = 16. An object on another layer is
    /// neither offered nor in the way.
    /// </summary>
    public const int WallLayer = 4;
    public const int LootLayer = 6;
    public const float Frame = 1f / 30f;

    /// <summary>
    /// A derived class can pass another play type to place the same manager in a round that is not
    /// its own.
    /// </summary>
    protected ThiefFixture(GamePlayType playType = GamePlayType.StealThief)
    {
        Game = new GameWorld();
        Manager = StartUp.Manager(Game);
        // The mode is set before the round manager is created and before any frame runs, since the
        // play type decides whether that manager stays on.
        Manager.gameModeCSO = ConfigAsset.Create<GameModeCSO>(m =>
        {
            m._name = "Lane";
            m._gamePlayType = playType;
        });
        new SceneObject("Ticks").AddComponent<TickManager>();
        // The centre is half a metre down and the box 1 m high, so the walking surface is at y =
        // 0.
        Box("floor", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f), 0);
        Box("wall", new Vector3(5f, 1.5f, 0f), new Vector3(0.4f, 3f, 6f), WallLayer);

        var moneyObject = new SceneObject("Money");
        Money = moneyObject.AddComponent<MoneyManager>();
        // A template serves as the prefab, and piles are copied from it onto the spawn points.
        var pile = SceneObject.CreateTemplate("Pile");
        pile.AddComponent<SphereCollider>().Radius = 0.2f;
        Money.MoneyPrefab.Add(pile.AddComponent<Money>());

        Round = new SceneObject("StealThiefManager").AddComponent<StealThiefManager>();
        Round.moneyManager = Money;
    }

    public GameWorld Game { get; }

    public GameManager Manager { get; }

    public StealThiefManager Round { get; }

    public MoneyManager Money { get; }

    public World World => Game.World;

    public MemoryLogSink Logs => Game.Logs;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Adds <paramref name="count"/> pile points in a row.</summary>
    protected void PilePoints(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var point = new SceneObject($"pp{i}").Transform;
            // Points stand 1 m apart from x = -15, so 20 of them end at x = 4, still on the floor,
            // which reaches 20 m each way.
            point.Position = new Vector3(-15f + i, 0f, -10f);
            Money.ListSpawnMoney.Add(point);
        }
    }

    /// <summary>A player standing at the point with a carry point at chest height.</summary>
    protected (global::Player Player, PlayerCarry Carry) SpawnCarrier(Vector3 position)
    {
        var o = new SceneObject("Player") { Tag = Tags.Player };
        o.Transform.Position = position;
        o.AddComponent<CapsuleCollider>();
        var carry = o.AddComponent<PlayerCarry>();
        carry.carryPoint = new SceneObject("CarryPoint").Transform;
        // Parenting without keeping the world pose comes first, so the local position set next is
        // measured from the player and moves along with it.
        carry.carryPoint.SetParent(o.Transform, keepWorldPose: false);
        carry.carryPoint.LocalPosition = new Vector3(0f, 0.8f, 0.4f);
        carry.carryableLayer = 1 << LootLayer;
        carry.obstacleMask = 1 << WallLayer;
        var player = o.AddComponent<global::Player>();
        return (player, carry);
    }

    /// <summary>A loot object resting on the floor at the point.</summary>
    protected CarryableObjectThief Loot(string name, Vector3 position)
    {
        var o = new SceneObject(name) { Layer = LootLayer };
        o.Transform.Position = position;
        o.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.4f, 0.4f);
        o.AddComponent<Rigidbody>();
        // The outline starts off, so a test that finds it on knows that something switched it on.
        o.AddComponent<HighlightOutline>().Enabled = false;
        // Added after the collider, body and outline, which tests later read through this
        // component although nothing here assigns them.
        var loot = o.AddComponent<CarryableObjectThief>();
        loot.carryOffset = new Vector3(0f, -0.1f, 0.1f);
        return loot;
    }

    /// <summary>The car's drop zone at the point, with its storage point a metre above.</summary>
    protected CarStorage Car(Vector3 position)
    {
        var o = new SceneObject("Car zone");
        o.Transform.Position = position;
        var box = o.AddComponent<BoxCollider>();
        box.Size = new Vector3(2f, 2f, 2f);
        box.IsTrigger = true;
        var car = o.AddComponent<CarStorage>();
        car.storagePoint = new SceneObject("Storage").Transform;
        car.storagePoint.Position = position + new Vector3(0f, 1f, 0f);
        return car;
    }

    /// <summary>
    /// Time is rounded to whole frames: 0.2 seconds is 6 frames and 0.1 is 3. Anything under half a
    /// frame runs none at all.
    /// </summary>
    protected void Step(float seconds) => World.Step((int)MathF.Round(seconds / Frame), Frame);

    protected int LogCount(string message) => Logs.Entries.Count(e => e.Message == message);

    protected static BoxCollider Box(string name, Vector3 center, Vector3 size, int layer)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = center;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }
}

/*
 * Runs ContentCheck over the maps and sounds, then over a house broken on purpose. The constructor
 * enters a fresh world with a manual clock and adds a TickManager before any level is built, and
 * Dispose leaves that world again. The first two tests expect an empty list of offences and print
 * whatever is found. The last one damages one thing per rule and expects exactly those offences
 * back.
 */
using _Marrowby.Scripts.AI.GrandMotherBoss;
using _Marrowby.Scripts.AI.BotOnline;
using _Marrowby.Scripts.CandySystem;
using _Marrowby.Scripts.Components;
using Korvane.Core.Runtime.TickManager;
using Marrowby.Content.Checks;
using Marrowby.Content.Modes;

namespace Marrowby.Content.Tests;

/// <summary>Every map and sound passes the content check, and the check names a broken level's offenders by object and field.</summary>
public sealed class ContentCheckTests : IDisposable
{
    private readonly World _world = new(new WorldSetup { Clock = new ManualClock() });
    private readonly IDisposable _scope;

    public ContentCheckTests()
    {
        _scope = _world.Enter();
        new SceneObject("Ticks").AddComponent<TickManager>();
    }

    /// <summary>
    /// The scope is left before its world is disposed, so a dead world is never the entered one.
    /// </summary>
    public void Dispose()
    {
        _scope.Dispose();
        _world.Dispose();
    }

    /// <summary>
    /// Passes ids and not definitions, so a failing case is named by its map; a map added to
    /// Maps.All gets its own case.
    /// </summary>
    public static TheoryData<string> EveryMap => [.. Maps.All.Select(static m => m.Id)];

    [Theory]
    [MemberData(nameof(EveryMap))]
    public void A_map_has_no_unset_reference_and_every_point_is_reachable(string id)
    {
        var offences = ContentCheck.Map(Maps.Get(id));
        Assert.True(offences.Count == 0, string.Join(Environment.NewLine, offences));
    }

    [Fact]
    public void Every_sound_and_tune_has_its_clip()
    {
        var offences = ContentCheck.Sounds();
        Assert.True(offences.Count == 0, string.Join(Environment.NewLine, offences));
    }

    [Fact]
    public void A_broken_house_is_named_offender_by_offender()
    {
        var root = new SceneObject("Level").Transform;
        var spawn = Maps.Get("house1").Build(root);
        var grandmother = root.SceneObject.GetComponentInChildren<GrandMotherController>(true)!;
        // From here on each change breaks a single rule on a single object: a reference, a tag, a
        // prefab list, a point's place and a door's rotation.
        grandmother.agent = null;
        var bot = root.SceneObject.GetComponentInChildren<BotController>(true)!;
        bot.SceneObject.Tag = "Untagged";
        var candies = root.SceneObject.GetComponentInChildren<CandyManager>(true)!;
        candies.CandyPrefabs.Clear();
        var lost = candies.ListSpawnCandy[0];
        // Two hundred metres along z puts the point out of walking reach.
        lost.Position += new Vector3(0f, 0f, 200f);
        // Entries flagged IsNotDoor are skipped, so the 30 degree turn lands on a real door.
        var door = root.SceneObject.GetComponentsInChildren<Door>(true).First(d => !d.IsNotDoor);
        door.Transform.LocalRotation = Quaternion.Euler(0f, 30f, 0f);

        // Reduced to a set of object and field pairs, so order and repeats don't matter, yet an
        // offence beyond the five expected still fails the test.
        var offences = ContentCheck.Level(root, spawn).Select(o => (o.Object, o.Field)).ToHashSet();

        (string, string)[] expected =
        [
            ($"{grandmother.SceneObject.Name} (GrandMotherController)", "agent"),
            ($"{bot.SceneObject.Name} (BotController)", "tag"),
            ($"{candies.SceneObject.Name} (CandyManager)", "CandyPrefabs"),
            (lost.SceneObject.Name, "candy point"),
            ($"{door.SceneObject.Name} (Door)", "LocalRotation"),
        ];
        Assert.Equal(expected.ToHashSet(), offences);
        // A bare root with a valid spawn has nothing to report, while a null spawn is itself an
        // offence and must not throw.
        Assert.Empty(ContentCheck.Level(new SceneObject("Empty").Transform, spawn));
        Assert.Contains(ContentCheck.Level(new SceneObject("Nowhere").Transform, null), o => o.Field == "spawn");
    }
}

/*
 * Collects the setup problems of a built house as text lines, so one run names many faults instead
 * of stopping at the first. Problems checks the round manager, the grandmother, the bots and the
 * doors, then asks Navigation whether the marked points can be walked to from the player spawn.
 * The private helpers append to the one list that Problems creates and returns, and an empty list
 * means nothing was found. The house must be built and its navigation ready before the call,
 * because the path checks query it directly.
 */
using _Marrowby.Scripts.AI;
using _Marrowby.Scripts.Components;
using Marrowby.Content.Houses;

namespace Marrowby.Content.Tests;

/// <summary>Walks a built house and names everything a round would trip over.</summary>
public static class HouseCheck
{
    /// <summary>Farthest a marked point may lie from the walkable surface.</summary>
    public const float Reach = 1.2f;

    /// <summary>Every problem found, one readable line each.</summary>
    public static List<string> Problems(HouseLevel house)
    {
        var problems = new List<string>();
        // The local function captures the list, and its test is a plain reference check, so an
        // object counts as set whenever a reference is held.
        void Need(object? value, string what)
        {
            if (value is null)
            {
                problems.Add("unset: " + what);
            }
        }

        var m = house.Manager;
        Need(m.candyManager, "round candyManager");
        Need(m.roomManager, "round roomManager");
        Need(m.grandMotherBoss, "round grandMotherBoss");
        Need(m.containerAbility, "round containerAbility");
        Need(m.DaySkyBox, "round DaySkyBox");
        Need(m.NightSkyBox, "round NightSkyBox");
        if (house.Candies.CandyPrefabs.Count == 0)
        {
            problems.Add("unset: candy template");
        }

        var gm = house.Grandmother;
        Need(gm.agent, "grandmother agent");
        // The null-conditional chain folds a missing wrapper, animator or controller into the same
        // reported line instead of throwing.
        Need(gm._animator?._animator?.Controller, "grandmother animator controller");
        Need(gm.RayPoint, "grandmother RayPoint");
        Need(gm.bedroomPosition, "grandmother bedroomPosition");
        Need(gm.roomManager, "grandmother roomManager");
        Need(gm.GetComponentInChildren<AttackAnim>(true)?.weapon, "grandmother weapon");
        Need(gm.fovVisualizer, "grandmother sight cone");
        Tag(problems, gm.SceneObject, "Boss");
        Bone(problems, gm.SceneObject);
        Parameters(problems, gm.SceneObject, BotAnimator.Parameters);

        foreach (var bot in house.Bots)
        {
            Need(bot.agent, bot.SceneObject.Name + " agent");
            Need(bot.animator?.animator?.Controller, bot.SceneObject.Name + " animator controller");
            Need(bot.roomManager, bot.SceneObject.Name + " roomManager");
            Tag(problems, bot.SceneObject, "Bot");
            Bone(problems, bot.SceneObject);
            // Bots are held to this literal list while the grandmother is held to
            // BotAnimator.Parameters, so a name added to one is not checked for the other.
            Parameters(problems, bot.SceneObject, ["Idle", "isMove", "Is_Crawl", "Eat", "Dead"]);
        }

        foreach (var door in house.Doors)
        {
            Need(door.GetComponent<BoxCollider>(), door.SceneObject.Name + " collider");
            if (!door.SceneObject.SelfAndDescendants().Any(o => o.Name == Door.HintName))
            {
                problems.Add("missing: tap hint on " + door.SceneObject.Name);
            }

            // A hinged door turns to fixed local angles and back to zero: one that is not shut at zero swings askew.
            if (!door.IsNotDoor && Quaternion.Angle(door.Transform.LocalRotation, Quaternion.Identity) > 0.5f)
            {
                problems.Add($"askew: {door.SceneObject.Name} is not shut at local rotation zero");
            }
        }

        var start = house.PlayerSpawn.Position;
        // Joins the kinds of point into label and transform pairs; the label only feeds the
        // message, and the test is the same for each kind.
        var points = house.Candies.ListSpawnCandy.Select(p => ("candy point", p))
            .Concat(house.Rooms.rooms.SelectMany(r => r.waypoints).Select(p => ("waypoint", p)))
            .Concat(house.Rooms.dictSpawnabilyti.Values.SelectMany(v => v).Select(p => ("ability point", p)))
            .Append(("bed", house.Bed))
            .Concat(house.Bots.Select(b => ("bot spawn", b.Transform)));
        foreach (var (kind, point) in points)
        {
            if (!Reachable(start, point.Position))
            {
                problems.Add($"unreachable {kind}: {point.SceneObject.Name} at {point.Position}");
            }
        }

        return problems;
    }

    /// <summary>Whether a walker from <paramref name="from"/> can come within reach of <paramref name="point"/>.</summary>
    public static bool Reachable(Vector3 from, Vector3 point)
    {
        // The search radius is 1.7, wider than Reach, so a point raised above the floor can still
        // find it; the flat distance then decides. A hit 0.9 to the side passes, and one 1.5 to
        // the side is rejected.
        if (!Navigation.SamplePosition(point, Reach + 0.5f, out var hit) || Horizontal(hit.Position, point) > Reach)
        {
            return false;
        }

        var corners = new List<Vector3>();
        // A partial path counts as unreachable; the corners are needed only by the call.
        return Navigation.CalculatePath(from, hit.Position, corners) == NavPathStatus.Complete;
    }

    /// <summary>
    /// Height is left out: points differing by 0.9 in x, 2 in y and 1.2 in z are 1.5 apart here.
    /// </summary>
    private static float Horizontal(Vector3 a, Vector3 b) => MathF.Sqrt(((a.x - b.x) * (a.x - b.x)) + ((a.z - b.z) * (a.z - b.z)));

    private static void Tag(List<string> problems, SceneObject o, string tag)
    {
        if (!o.CompareTag(tag))
        {
            problems.Add($"missing tag {tag} on {o.Name}");
        }
    }

    private static void Bone(List<string> problems, SceneObject o)
    {
        if (!o.SelfAndDescendants().Any(n => n.Name == CharacterVisualConfig.RightHandBoneName))
        {
            problems.Add($"missing bone {CharacterVisualConfig.RightHandBoneName} on {o.Name}");
        }
    }

    private static void Parameters(List<string> problems, SceneObject o, IEnumerable<string> names)
    {
        // Inactive children are searched too. Finding no controller adds nothing here, which
        // avoids a line per parameter; the Need calls in Problems report unset controllers.
        var controller = o.GetComponentInChildren<Animator>(true)?.Controller;
        if (controller is null)
        {
            return;
        }

        foreach (var name in names)
        {
            if (!controller.Parameters.Any(p => p.Name == name))
            {
                problems.Add($"missing animation parameter {name} on {o.Name}");
            }
        }
    }
}

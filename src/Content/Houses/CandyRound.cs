using _Marrowby.Scripts.CandySystem;
using _Marrowby.Scripts.Components;
using _Marrowby.Scripts.ModeControl;
using Marrowby.Content.Cast;
using Marrowby.Engine;

namespace Marrowby.Content.Houses;

/// <summary>
/// The steal-candy round assembled in a built house: the candy points (a few of them in drawers), the bots, and
/// the round manager wired to the house's rooms and grandmother, with the nights and days of the house's challenge.
/// </summary>
internal static class CandyRound
{
    /// <summary>Assembles the round of <paramref name="plan"/> in <paramref name="shell"/> and hands the level over.</summary>
    public static HouseLevel Assemble(HouseBlueprint plan, HouseShell shell)
    {
        var root = shell.Root;
        var candies = BuildCandies(plan, root, shell.Doors);
        var bots = plan.BotSpawns.Select((p, i) => HouseCast.Bot(shell.Cast, p, i)).ToList();
        foreach (var bot in bots)
        {
            bot.roomManager = shell.Rooms;
        }

        var managerObject = new SceneObject("StealCandyManager");
        managerObject.Transform.SetParent(root, false);
        var manager = managerObject.AddComponent<StealCandyManager>();
        manager.candyManager = candies;
        manager.roomManager = shell.Rooms;
        manager.grandMotherBoss = shell.Grandmother;
        manager.bots.AddRange(bots);
        manager.containerAbility = HouseKit.Node(root, "Ability props", Vector3.Zero);
        manager.DaySkyBox = HouseSkies.Day();
        manager.NightSkyBox = HouseSkies.Night();
        manager.sleepDuration = plan.Challenge.Sleep;
        manager.awakeDuration = plan.Challenge.Awake;
        return new HouseLevel(root, manager, candies, shell.Rooms, shell.Grandmother, bots, shell.Doors, shell.PlayerSpawn, shell.Bed);
    }

    private static CandyManager BuildCandies(HouseBlueprint plan, Transform root, List<Door> doors)
    {
        var node = HouseKit.Node(root, "Candies", Vector3.Zero);
        var manager = node.SceneObject.AddComponent<CandyManager>();
        manager.CandyMax = plan.Challenge.Quota;
        manager.CandyPrefabs.Add(CandyProp.Template());
        foreach (var room in plan.Rooms)
        {
            var index = 0;
            foreach (var spot in plan.Spots(room, plan.CandySpots))
            {
                manager.ListSpawnCandy.Add(HouseKit.Node(node, $"{room.Name} candy {index++}", spot));
            }
        }

        // A few candies hide in drawers and move with them.
        foreach (var drawer in doors.Where(d => d.IsNotDoor))
        {
            manager.ListSpawnCandy.Add(HouseKit.Node(drawer.Transform, drawer.SceneObject.Name + " candy", new Vector3(0f, 0.25f, -0.1f)));
        }

        return manager;
    }
}

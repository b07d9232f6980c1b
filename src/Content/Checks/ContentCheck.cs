/*
 * Walks a built level's scene tree once for each kind of component a round uses and notes missing
 * references, tags, bones, animator parameters and unreachable points as offences. Map builds the
 * level and hands it to Level, which runs the rule groups in turn over one shared Offences
 * collector and returns its list, in the order found. A group whose components the level lacks
 * adds nothing, so no play type has to be named. Sounds needs no level and keeps a collector of
 * its own. An offence is noted rather than thrown, so one run reports them together, and an empty
 * list is a pass.
 */
using _Marrowby.Scripts.AI;
using _Marrowby.Scripts.AI.BotOnline;
using _Marrowby.Scripts.AI.GrandMotherBoss;
using _Marrowby.Scripts.CandySystem;
using _Marrowby.Scripts.Components;
using _Marrowby.Scripts.ModeControl;
using _Marrowby.Scripts.RoomSystem;
using _Marrowby.Scripts.StealThief;
using Marrowby.Content.Audio;
using Marrowby.Content.Modes;
using Marrowby.Engine;

namespace Marrowby.Content.Checks;

/// <summary>
/// The content check: builds a map's level and names everything in it that a round would trip over, by object
/// and field. It goes by what the level holds, so every play type gets the rules of the parts it is made of:
/// round references set, characters tagged, rigged and animated, doors hung true, and every marked point
/// within walking reach of the player's spawn. The sounds are checked apart, once for the game.
/// </summary>
public static class ContentCheck
{
    /// <summary>The animator parameters a bot's code sets.</summary>
    private static readonly string[] BotParameters = ["Idle", "isMove", "Is_Crawl", "Eat", "Dead"];

    /// <summary>Most a hinged door may be turned from its shut pose, degrees.</summary>
    private const float ShutTolerance = 0.5f;

    /// <summary>Where a walker stands to drop loot in the car: in front of its drop zone, on the drive.</summary>
    private static readonly Vector3 CarApproach = new(0f, -1f, 2.8f);

    /// <summary>Builds <paramref name="map"/> in the current world and checks it.</summary>
    public static IReadOnlyList<Offence> Map(MapDefinition map)
    {
        // The map's id goes into the root's name because a missing spawn is reported under that
        // name. The root is not destroyed here, so the built level stays in the current world
        // after the return.
        var root = new SceneObject("Check " + map.Id).Transform;
        var spawn = map.Build(root);
        return Level(root, spawn);
    }

    /// <summary>Checks a built level under <paramref name="root"/> whose player starts at <paramref name="spawn"/>.</summary>
    public static IReadOnlyList<Offence> Level(Transform root, Transform? spawn)
    {
        // The groups fill this one collector and do not depend on each other, so their order
        // settles only the order of the list.
        var found = new Offences();
        Rounds(found, root);
        Characters(found, root);
        Doors(found, root);
        Pilfrey(found, root);
        HomeAlone(found, root);
        Duel(found, root);
        // Paths are measured from the spawn, so without one the whole reach test is skipped and
        // this single offence stands in for it; the groups above have already run.
        if (spawn is null)
        {
            found.Add(root.SceneObject.Name, "spawn", "the builder gave no player spawn");
        }
        else
        {
            Reach(found, root, spawn.Position);
        }
        return found.Found;
    }

    /// <summary>Every sound effect and tune has its clip, named and holding samples, and every group names only those.</summary>
    public static IReadOnlyList<Offence> Sounds()
    {
        var found = new Offences();
        var effects = GameSounds.RenderAll();
        foreach (var name in Enum.GetValues<SoundName>())
        {
            // The tests run left to right, so the clip is read only after the lookup has
            // succeeded. Comparing names catches a clip filed under the wrong sound: if two sounds
            // shared one clip, its name could match only one of them and the other would be
            // reported.
            if (!effects.TryGetValue(name, out var clip) || clip.FrameCount == 0 || clip.Name != name.ToString())
            {
                found.Add(nameof(GameSounds), name.ToString(), "no clip of its own");
            }
        }

        var tunes = Enum.GetValues<MusicType>();
        // A tune is judged by the length of its plan alone; its samples are not looked at here.
        foreach (var type in tunes.Where(type => GameTunes.Plan(type).Seconds <= 0f))
        {
            found.Add(nameof(GameTunes), type.ToString(), "no tune");
        }

        // The groups are instance members of the manager, so one has to exist for them to be read.
        // It lives until the end of this method.
        var audio = new SceneObject("Check audio").AddComponent<AudioManager>();
        // Each group is paired with its member name, so that an offence says which of the three
        // holds the bad entry.
        foreach (var (group, names) in new[] { (nameof(audio.sfxs), audio.sfxs), (nameof(audio.sfxGrandVoice), audio.sfxGrandVoice), (nameof(audio.sfxangrys), audio.sfxangrys) })
        {
            // Only the presence of a clip counts here. An empty or misnamed one passes, as the
            // first loop has already reported it.
            foreach (var name in names.Where(name => !effects.ContainsKey(name)))
            {
                found.Add(audio, group, $"names {name}, which has no clip");
            }
        }
        // The list holds every value of the enum, so this catches a number cast to MusicType that
        // has no member. A tune without length passes here and is left to the loop above.
        foreach (var type in audio.musicsInGame.Where(type => !tunes.Contains(type)))
        {
            found.Add(audio, nameof(audio.musicsInGame), $"names {type}, which is no tune");
        }
        // This has to follow the last offence, since adding one reads the manager's object name.
        // The offences keep plain strings, so they outlast the object.
        EngineObject.Destroy(audio.SceneObject);
        return found.Found;
    }

    /// <summary>
    /// Each steal manager hands its common fields to Round and then has the ones particular to it
    /// tested here. The candy lists are tested on the CandyManager itself, so they are covered even
    /// when no round refers to it.
    /// </summary>
    private static void Rounds(Offences found, Transform root)
    {
        foreach (var round in Find<StealCandyManager>(root))
        {
            Round(found, round, round.roomManager, round.grandMotherBoss, round.containerAbility, round.DaySkyBox, round.NightSkyBox);
            found.Set(round, nameof(round.candyManager), round.candyManager);
        }
        foreach (var round in Find<StealThiefManager>(root))
        {
            Round(found, round, round.roomManager, round.grandMotherBoss, round.containerAbility, round.DaySkyBox, round.NightSkyBox);
            found.Set(round, nameof(round.moneyManager), round.moneyManager);
            found.Set(round, nameof(round.movingArrowLine), round.movingArrowLine);
        }
        foreach (var candies in Find<CandyManager>(root))
        {
            found.Filled(candies, nameof(candies.CandyPrefabs), candies.CandyPrefabs);
            found.Filled(candies, nameof(candies.ListSpawnCandy), candies.ListSpawnCandy);
        }
    }

    // The fields the steal rounds share, read through each round's own type.
    private static void Round(Offences found, Component round, RoomManager? rooms, GrandMotherController? grandmother, Transform? abilities, Material? day, Material? night)
    {
        // The field names are written out because nameof would give this method's parameter names,
        // such as "rooms". Renaming a field on the managers therefore means changing its string
        // here too.
        found.Set(round, "roomManager", rooms);
        found.Set(round, "grandMotherBoss", grandmother);
        found.Set(round, "containerAbility", abilities);
        found.Set(round, "DaySkyBox", day);
        found.Set(round, "NightSkyBox", night);
    }

    /// <summary>
    /// The grandmother and the bots are tested apart because they differ in tag, in fields and in
    /// the list of animator parameters their code needs.
    /// </summary>
    private static void Characters(Offences found, Transform root)
    {
        foreach (var gm in Find<GrandMotherController>(root))
        {
            found.Set(gm, nameof(gm.agent), gm.agent);
            // A break anywhere along this chain ends in null, so a missing wrapper, animator or
            // controller gives the same "unset" offence.
            found.Set(gm, "_animator.Controller", gm._animator?._animator?.Controller);
            found.Set(gm, nameof(gm.RayPoint), gm.RayPoint);
            found.Set(gm, nameof(gm.bedroomPosition), gm.bedroomPosition);
            found.Set(gm, nameof(gm.roomManager), gm.roomManager);
            found.Set(gm, "weapon", gm.GetComponentInChildren<AttackAnim>(true)?.weapon);
            found.Set(gm, nameof(gm.fovVisualizer), gm.fovVisualizer);
            found.Tagged(gm, "Boss");
            found.HasBone(gm, CharacterVisualConfig.RightHandBoneName);
            // Declares looks for an animator among the children by itself, not through the field
            // tested above. A character with no controller at all is therefore reported twice,
            // once by each test.
            found.Declares(gm, BotAnimator.Parameters);
        }
        foreach (var bot in Find<BotController>(root))
        {
            found.Set(bot, nameof(bot.agent), bot.agent);
            found.Set(bot, "animator.Controller", bot.animator?.animator?.Controller);
            found.Set(bot, nameof(bot.roomManager), bot.roomManager);
            found.Tagged(bot, "Bot");
            found.HasBone(bot, CharacterVisualConfig.RightHandBoneName);
            found.Declares(bot, BotParameters);
        }
    }

    /// <summary>
    /// Every Door needs a collider on its own object and a hint on itself or anywhere below.
    /// IsNotDoor lifts only the test of the shut pose. That test takes the whole angle from zero
    /// whatever the axis: a door hung 0.3 degrees off passes, one hung at 90 is reported.
    /// </summary>
    private static void Doors(Offences found, Transform root)
    {
        foreach (var door in Find<Door>(root))
        {
            found.Set(door, "collider", door.GetComponent<BoxCollider>());
            if (!door.SceneObject.SelfAndDescendants().Any(o => o.Name == Door.HintName))
            {
                found.Add(door, "tap hint", "missing");
            }

            // A hinged door turns to fixed local angles and back to zero: one that is not shut at zero swings askew.
            if (!door.IsNotDoor && Quaternion.Angle(door.Transform.LocalRotation, Quaternion.Identity) > ShutTolerance)
            {
                found.Add(door, "LocalRotation", "not shut at zero, so it swings askew");
            }
        }
    }

    /// <summary>
    /// Tests what the car, the money and the loot hold; whether a walker can get to them is left to
    /// Reach. The three are looked up separately, so each is tested even where the others are
    /// absent.
    /// </summary>
    private static void Pilfrey(Offences found, Transform root)
    {
        foreach (var car in Find<CarStorage>(root))
        {
            found.Set(car, nameof(car.storagePoint), car.storagePoint);
            found.Set(car, nameof(car.storeEffect), car.storeEffect);
        }
        foreach (var money in Find<MoneyManager>(root))
        {
            found.Filled(money, nameof(money.MoneyPrefab), money.MoneyPrefab);
            found.Filled(money, nameof(money.ListSpawnMoney), money.ListSpawnMoney);
        }
        foreach (var loot in Find<CarryableObjectThief>(root))
        {
            found.Set(loot, nameof(loot.rb), loot.rb);
            found.Set(loot, nameof(loot.col), loot.col);
            found.Set(loot, nameof(loot.outline), loot.outline);
        }
    }

    /// <summary>
    /// Waypoints are kept both on the round and on each thief, and both lists must hold something,
    /// as Reach later walks to the points of each. Unlike the characters above, the thief is not
    /// tested for a tag or a hand bone.
    /// </summary>
    private static void HomeAlone(Offences found, Transform root)
    {
        foreach (var round in Find<StealHomeAloneManager>(root))
        {
            found.Set(round, nameof(round.bossThiefController), round.bossThiefController);
            found.Set(round, nameof(round.botHomeAloneControllerPrefab), round.botHomeAloneControllerPrefab);
            found.Filled(round, nameof(round.waypoints), round.waypoints);
        }
        foreach (var thief in Find<BossThiefController>(root))
        {
            found.Set(thief, nameof(thief.agent), thief.agent);
            found.Set(thief, nameof(thief.BubbleEffect), thief.BubbleEffect);
            found.Set(thief, nameof(thief.StunEffect), thief.StunEffect);
            found.Filled(thief, nameof(thief.Waypoints), thief.Waypoints);
            found.Set(thief, "animator.Controller", thief.animator?._animator?.Controller);
            found.Declares(thief, BotAnimator.Parameters);
        }
        foreach (var prop in Find<ThrowableObject>(root))
        {
            found.Set(prop, nameof(prop.trailEffect), prop.trailEffect);
            found.Set(prop, nameof(prop.outline), prop.outline);
            found.Set(prop, nameof(prop.impactEffect), prop.impactEffect);
        }
    }

    /// <summary>
    /// The duel is tested for its references alone: Reach asks nothing about its chairs or start
    /// point.
    /// </summary>
    private static void Duel(Offences found, Transform root)
    {
        foreach (var duel in Find<PoisonController>(root))
        {
            found.Set(duel, nameof(duel.pointStart), duel.pointStart);
            found.Set(duel, nameof(duel.candyPoisonPrefab), duel.candyPoisonPrefab);
            found.Set(duel, nameof(duel.inputController), duel.inputController);
            found.Set(duel, nameof(duel.botController), duel.botController);
            found.Set(duel, nameof(duel.syringeInstance), duel.syringeInstance);
            found.Set(duel, nameof(duel.ChairPlayer), duel.ChairPlayer);
            found.Set(duel, nameof(duel.ChairAI), duel.ChairAI);
            found.Set(duel, nameof(duel.vtCamStart), duel.vtCamStart);
            found.Set(duel, nameof(duel.vtCamPick), duel.vtCamPick);
            found.Set(duel, nameof(duel.vtCamPlay), duel.vtCamPlay);
        }
    }

    /// <summary>Every point the round sends someone to, and everything the player must get to, can be walked to.</summary>
    private static void Reach(Offences found, Transform root, Vector3 from)
    {
        // Reachable looks for walkable ground within 1.7 m of a point, wants it no more than 1.2 m
        // away across the floor, and then needs a complete path to it from the spawn. A candy 1 m
        // in from the edge of a counter can pass; one 1.5 m in is reported.
        foreach (var candies in Find<CandyManager>(root))
        {
            candies.ListSpawnCandy.ForEach(p => found.Reachable(from, "candy point", p));
        }
        foreach (var rooms in Find<RoomManager>(root))
        {
            // The rooms are flattened into one run of points, so an offence gives the point's own
            // name and position but not its room.
            rooms.rooms.SelectMany(r => r.waypoints).ToList().ForEach(p => found.Reachable(from, "waypoint", p));
            rooms.dictSpawnabilyti.Values.SelectMany(v => v).ToList().ForEach(p => found.Reachable(from, "ability point", p));
        }
        foreach (var gm in Find<GrandMotherController>(root))
        {
            // An unset bed is skipped by Reachable, so it is reported once, by Characters.
            found.Reachable(from, "bed", gm.bedroomPosition);
        }
        foreach (var bot in Find<BotController>(root))
        {
            found.Reachable(from, "bot spawn", bot.Transform);
        }
        foreach (var money in Find<MoneyManager>(root))
        {
            money.ListSpawnMoney.ForEach(p => found.Reachable(from, "pile point", p));
        }
        foreach (var loot in Find<CarryableObjectThief>(root))
        {
            found.Reachable(from, "loot", loot.Transform);
        }
        foreach (var car in Find<CarStorage>(root))
        {
            // The test is made where a walker would stand, not at the car's middle. The offset is
            // added along the world's axes and does not turn with the car: a car at (5, 1, 10) is
            // tested at (5, 0, 12.8). The offence still carries the car's name.
            found.Reachable(from, "car", car.Transform, car.Transform.Position + CarApproach);
        }
        foreach (var round in Find<StealHomeAloneManager>(root))
        {
            round.waypoints.ForEach(p => found.Reachable(from, "waypoint", p));
        }
        foreach (var thief in Find<BossThiefController>(root))
        {
            thief.Waypoints.ForEach(p => found.Reachable(from, "patrol point", p));
        }
        foreach (var prop in Find<ThrowableObject>(root))
        {
            found.Reachable(from, "prop", prop.Transform);
        }
        // Guns are tested for reach alone; no group above looks at their fields.
        foreach (var gun in Find<Gun>(root))
        {
            found.Reachable(from, "gun", gun.Transform);
        }
    }

    /// <summary>
    /// The search is bound to the given root, so objects elsewhere in the world are not checked.
    /// The callers loop over the result without a guard and rely on an empty array when the level
    /// has no such component.
    /// </summary>
    private static T[] Find<T>(Transform root)
        where T : Component
        => root.SceneObject.GetComponentsInChildren<T>(true);
}

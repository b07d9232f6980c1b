using Korvane.Core.Runtime.Singleton;
using Marrowby.Engine;
using AbilityInstance = _Marrowby.Scripts.Components.Ability;

namespace _Marrowby.Scripts.Ability;

/// <summary>
/// Makes abilities from the designers' configurations and, at every sleep phase, scatters pickups over
/// the rooms: one per room first, then more in random rooms until <see cref="spawnCount"/> are placed.
/// </summary>
public class AbilityFactory : SerializedSingleton<AbilityFactory>
{
    private const float BoostMultiplier = 1.5f;
    private const float BoostDuration = 5f;
    private const float RadarRadius = 1000f;

    public SceneObject? bananaPeelPrefab;
    public SceneObject? trapSnarePrefab;
    public List<AbilityConfig> allAbilityConfigs = [];
    public Dictionary<AbilityType, AbilityConfig> configDictionary = [];
    public Dictionary<int, List<Transform>> dictSpawnabilyti = [];
    public int spawnCount = 5;
    public List<PickableAbility> listPickableAbility = [];
    public List<PickableAbility> listPickableAbilityOnMap = [];

    public override void Init()
    {
    }

    /// <summary>A new ability of that type, or null (logged) when it has no configuration.</summary>
    public AbilityInstance? CreateAbility(AbilityType abilityId)
    {
        if (!configDictionary.TryGetValue(abilityId, out var config))
        {
            Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Ability config not found: {0}", abilityId));
            return null;
        }

        return new AbilityInstance(config, GetEffectsForAbility(abilityId));
    }

    /// <summary>The effects a new ability of that type carries.</summary>
    public List<IAbilityEffect> GetEffectsForAbility(AbilityType abilityId) => abilityId switch
    {
        AbilityType.BannaFeel => [new SpawnBananaPeelEffect(bananaPeelPrefab)],
        AbilityType.EnergyDrink => [new SpeedBoostEffect(BoostMultiplier, BoostDuration)],
        AbilityType.CookieRadar => [new FindNearestEffect(RadarRadius)],

        AbilityType.TrapSnare => [new SpawnBananaPeelEffect(trapSnarePrefab)],
        _ => [],
    };

    /// <summary>Replaces the placed pickups with a new scatter over the rooms' spawn points.</summary>
    public void SpawnAbilities()
    {
        if (dictSpawnabilyti.Count == 0 || listPickableAbility.Count == 0)
        {
            dictSpawnabilyti = AbilityRound.SpawnPointsByRoom();
            if (dictSpawnabilyti.Count == 0 || listPickableAbility.Count == 0)
            {
                return;
            }
        }

        ClearCurrentPickableAbility();
        var rooms = new List<int>(dictSpawnabilyti.Keys);
        Shuffle(rooms);
        foreach (int room in rooms)
        {
            if (listPickableAbilityOnMap.Count >= spawnCount)
            {
                break;
            }

            TryPlaceIn(room);
        }

        bool anyPoints = rooms.Exists(r => dictSpawnabilyti.TryGetValue(r, out var points) && points.Count > 0);
        while (anyPoints && listPickableAbilityOnMap.Count < spawnCount)
        {
            TryPlaceIn(rooms[Rng.Range(0, rooms.Count)]);
        }
    }

    /// <summary>Destroys the placed pickups that are still there.</summary>
    public void ClearCurrentPickableAbility()
    {
        foreach (var pickup in listPickableAbilityOnMap)
        {
            if (pickup.Exists() && pickup.SceneObject.ActiveInHierarchy)
            {
                Destroy(pickup.SceneObject);
            }
        }

        listPickableAbilityOnMap = [];
    }

    /// <summary>One pickup template, uniformly at random.</summary>
    public PickableAbility GetRandomAbility() => listPickableAbility[Rng.Range(0, listPickableAbility.Count)];

    /// <summary>Shuffles <paramref name="list"/> in place.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        for (int i = 0; i < list.Count - 1; i++)
        {
            int j = Rng.Range(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    protected override void OnFirstFrame() => InitializeConfigs();

    private void InitializeConfigs()
    {
        configDictionary = [];
        foreach (var config in allAbilityConfigs)
        {
            configDictionary[config.id] = config;
        }
    }

    private void TryPlaceIn(int room)
    {
        if (!dictSpawnabilyti.TryGetValue(room, out var points) || points.Count == 0)
        {
            return;
        }

        var point = points[Rng.Range(0, points.Count)];
        var pickup = Instantiate(GetRandomAbility(), point.Position, Quaternion.Identity);
        listPickableAbilityOnMap.Add(pickup);
    }
}

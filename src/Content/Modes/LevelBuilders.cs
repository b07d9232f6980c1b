using Marrowby.Engine;

namespace Marrowby.Content.Modes;

/// <summary>The live builders of each map's level, by map id; a world service, since templates cannot hold them.</summary>
public sealed class LevelBuilders
{
    private readonly Dictionary<string, Func<Transform, Transform?>> _builders = [];

    /// <summary>No builders yet.</summary>
    public LevelBuilders()
    {
    }

    /// <summary>The builder of each of <paramref name="maps"/>.</summary>
    public LevelBuilders(IEnumerable<MapDefinition> maps)
    {
        foreach (var map in maps)
        {
            Add(map.Id, map.Build);
        }
    }

    /// <summary>Adds the builder of a map: it builds under the level root and returns the player's spawn point.</summary>
    public LevelBuilders Add(string mapId, Func<Transform, Transform?> build)
    {
        _builders[mapId] = build;
        return this;
    }

    /// <summary>Builds the map under <paramref name="root"/>; null (with an error) for an unknown map.</summary>
    public Transform? Build(string mapId, Transform root)
    {
        if (_builders.TryGetValue(mapId, out var build))
        {
            return build(root);
        }
        Log.Error($"No level builder for map \"{mapId}\".");
        return null;
    }
}

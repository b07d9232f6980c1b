/*
 * Maps build indexes to scene definitions by list position, so the order of constructor arguments
 * and Add calls fixes each index.
 */
namespace Marrowby.Engine;

/// <summary>The scenes a game can load, in build-index order.</summary>
public sealed class SceneCatalog
{
    private readonly List<SceneDefinition> _scenes = [];

    public SceneCatalog(params SceneDefinition[] scenes) => _scenes.AddRange(scenes);

    public int Count => _scenes.Count;

    public IReadOnlyList<SceneDefinition> Scenes => _scenes;

    public SceneCatalog Add(SceneDefinition scene)
    {
        _scenes.Add(scene);
        return this;
    }

    public SceneDefinition? Get(int buildIndex) => buildIndex >= 0 && buildIndex < _scenes.Count ? _scenes[buildIndex] : null;

    /// <summary>
    /// Duplicate names resolve to the first entry; an unknown name gives -1.
    /// </summary>
    public int IndexOf(string name) => _scenes.FindIndex(s => s.Name == name);
}

namespace Marrowby.Engine;

/// <summary>
/// Loads scenes of the current world by build index or name. A load takes effect at the end of the
/// current frame: the caller goes on running until then.
/// </summary>
public static class Scenes
{
    private static SceneState State => World.Current.SceneState;

    /// <summary>The scene new objects go to.</summary>
    public static Scene Active => State.Active;

    public static IReadOnlyList<Scene> LoadedScenes => State.Loaded;

    /// <summary>Scene objects alive now in every scene, the kept one and the templates included.</summary>
    public static int LiveObjectCount => State.AllLiveObjects().Count() + State.Templates.AllObjects().Count(static o => !o.IsDestroyed);

    /// <summary>The scene that holds templates: objects that are only copied, never run.</summary>
    public static Scene Templates => State.Templates;

    /// <summary>How many scenes the catalogue holds.</summary>
    public static int CatalogCount => World.Current.SceneCatalog.Count;

    /// <summary>Loads a scene at the end of this frame; returns the operation, or null (logged) for an unknown index.</summary>
    public static SceneLoadOperation? Load(int buildIndex, LoadMode mode = LoadMode.Single) => State.RequestLoad(buildIndex, mode);

    public static SceneLoadOperation? Load(string name, LoadMode mode = LoadMode.Single) => State.RequestLoad(name, mode);

    /// <summary>The same as <see cref="Load(int, LoadMode)"/>; clear <see cref="SceneLoadOperation.AllowActivation"/> to hold it back.</summary>
    public static SceneLoadOperation? LoadAsync(int buildIndex, LoadMode mode = LoadMode.Single) => State.RequestLoad(buildIndex, mode);

    public static SceneLoadOperation? LoadAsync(string name, LoadMode mode = LoadMode.Single) => State.RequestLoad(name, mode);

    /// <summary>Unloads an additively loaded scene now, destroying its objects.</summary>
    public static void Unload(Scene scene) => State.Unload(scene);

    public static bool SetActive(Scene scene) => State.SetActive(scene);

    public static Scene? GetByName(string name) => State.Loaded.FirstOrDefault(s => s.Name == name);

    /// <summary>Raised after a scene is built and its objects woke.</summary>
    public static event Action<Scene, LoadMode>? SceneLoaded
    {
        add => State.SceneLoaded += value;
        remove => State.SceneLoaded -= value;
    }

    /// <summary>Raised after a scene's objects were destroyed.</summary>
    public static event Action<Scene>? SceneUnloaded
    {
        add => State.SceneUnloaded += value;
        remove => State.SceneUnloaded -= value;
    }

    /// <summary>Raised with the previous and the new active scene.</summary>
    public static event Action<Scene, Scene>? ActiveSceneChanged
    {
        add => State.ActiveSceneChanged += value;
        remove => State.ActiveSceneChanged -= value;
    }
}

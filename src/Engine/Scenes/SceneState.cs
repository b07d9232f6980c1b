/*
 * Tracks which scenes are loaded and carries out loads and unloads for one world. RequestLoad only
 * queues an operation; ProcessPendingLoads later takes operations from the front and passes each
 * to LoadNow, which unloads the old scenes in Single mode, runs the definition's build code,
 * starts the scene and raises the events. While that code runs, Building redirects new objects
 * through TargetScene. Kept and Templates stay outside the loaded list, so a Single load does not
 * unload them.
 */
namespace Marrowby.Engine;

/// <summary>One world's scenes: the loaded ones, the kept-across-loads scene, the templates, and pending loads.</summary>
internal sealed class SceneState
{
    private readonly World _world;
    private readonly List<Scene> _loaded = [];
    private readonly List<SceneLoadOperation> _pending = [];

    public SceneState(World world)
    {
        _world = world;
        Kept = new Scene("KeptAcrossLoads", -1, SceneKind.Kept) { IsLoaded = true };
        Templates = new Scene("Templates", -1, SceneKind.Templates) { IsLoaded = true };
        // Active must refer to a scene from the start, because TargetScene falls back to it.
        var untitled = new Scene("Untitled", -1, SceneKind.Regular) { IsLoaded = true };
        _loaded.Add(untitled);
        Active = untitled;
    }

    public Scene Kept { get; }

    public Scene Templates { get; }

    public Scene Active { get; private set; }

    public Scene? Building { get; private set; }

    public IReadOnlyList<Scene> Loaded => _loaded;

    /// <summary>Where a new object goes: the scene being built, else the active scene.</summary>
    public Scene TargetScene => Building ?? Active;

    public bool HasPendingLoads => _pending.Count > 0;

    public event Action<Scene, LoadMode>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    public event Action<Scene, Scene>? ActiveSceneChanged;

    /// <summary>Live objects of every loaded scene in hierarchy order, then the kept ones.</summary>
    public IEnumerable<SceneObject> AllLiveObjects()
    {
        // The array copy lets a caller load or unload scenes between items without breaking the
        // loop; objects destroyed in the meantime are filtered out when reached.
        foreach (var scene in _loaded.ToArray())
        {
            foreach (var o in scene.AllObjects())
            {
                if (!o.IsDestroyed)
                {
                    yield return o;
                }
            }
        }
        foreach (var o in Kept.AllObjects())
        {
            if (!o.IsDestroyed)
            {
                yield return o;
            }
        }
    }

    public void Keep(SceneObject root)
    {
        if (root.Scene == Kept || root.IsTemplate)
        {
            return;
        }
        // Detaching reads root.Scene to find the list to leave, so it must run before
        // AttachToSceneRoots overwrites that property.
        root.DetachFromSceneRoots();
        root.AttachToSceneRoots(Kept);
    }

    public SceneLoadOperation? RequestLoad(int buildIndex, LoadMode mode)
    {
        var definition = _world.SceneCatalog.Get(buildIndex);
        if (definition is null)
        {
            Log.Error($"Scene with build index {buildIndex} cannot be loaded: the catalogue holds {_world.SceneCatalog.Count} scenes.");
            return null;
        }
        // Nothing has to be prepared before the build, so progress starts at 0.9.
        var operation = new SceneLoadOperation(definition, buildIndex, mode) { Progress = 0.9f };
        _pending.Add(operation);
        return operation;
    }

    public SceneLoadOperation? RequestLoad(string name, LoadMode mode)
    {
        var index = _world.SceneCatalog.IndexOf(name);
        if (index < 0)
        {
            Log.Error($"Scene '{name}' cannot be loaded: it is not in the scene catalogue.");
            return null;
        }
        return RequestLoad(index, mode);
    }

    /// <summary>Builds every pending scene whose activation is allowed, in the order asked for.</summary>
    public void ProcessPendingLoads()
    {
        // Only the front operation is tested: with A held and B allowed behind it, neither is
        // built. Loads requested during a build join the end and can run in this same call.
        while (_pending.Count > 0 && _pending[0].AllowActivation)
        {
            var operation = _pending[0];
            _pending.RemoveAt(0);
            var scene = LoadNow(operation.Definition, operation.BuildIndex, operation.Mode);
            operation.Complete(scene);
        }
    }

    public Scene LoadNow(SceneDefinition definition, int buildIndex, LoadMode mode)
    {
        Scene? placeholder = null;
        if (mode == LoadMode.Single)
        {
            foreach (var old in _loaded.ToArray())
            {
                Unload(old);
            }
            // Unloading the last scene made an empty stand-in to stay active; the incoming scene replaces it.
            placeholder = _loaded.Count == 1 && _loaded[0].RootObjects.Count == 0 ? _loaded[0] : null;
        }
        var scene = new Scene(definition.Name, buildIndex, SceneKind.Regular) { IsLoaded = true, IsBuilding = true };
        _loaded.Add(scene);
        var previousActive = Active;
        if (mode == LoadMode.Single || !Active.IsLoaded)
        {
            Active = scene;
        }
        if (placeholder is not null)
        {
            placeholder.IsLoaded = false;
            _loaded.Remove(placeholder);
        }
        Building = scene;
        try
        {
            definition.Build(scene);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Log.Error($"Scene '{definition.Name}' failed while it was being built; what it made so far stays.");
        }
        finally
        {
            // Runs after a failed build too: new objects go to Active again, and the scene must
            // stop being suspended before StartScene.
            Building = null;
            scene.IsBuilding = false;
        }
        _world.Lifecycle.StartScene(scene);
        if (Active != previousActive)
        {
            ActiveSceneChanged?.Invoke(previousActive, Active);
        }
        // Listeners hear of the active scene change before the load itself; a queued operation's
        // Completed event follows once this method returns.
        SceneLoaded?.Invoke(scene, mode);
        return scene;
    }

    public void Unload(Scene scene)
    {
        if (!scene.IsLoaded || scene.Kind != SceneKind.Regular)
        {
            return;
        }
        // Systems are told first, while the scene still has its objects.
        foreach (var system in _world.Systems)
        {
            system.SceneUnloading(scene);
        }
        foreach (var root in scene.RootObjects.ToArray())
        {
            _world.Lifecycle.DestroyNow(root);
        }
        scene.IsLoaded = false;
        _loaded.Remove(scene);
        if (Active == scene)
        {
            // Falls back to the last scene in load order: with A, B and C loaded and B active,
            // unloading B activates C.
            Active = _loaded.Count > 0 ? _loaded[^1] : NewUntitled();
        }
        SceneUnloaded?.Invoke(scene);
    }

    public bool SetActive(Scene scene)
    {
        if (!scene.IsLoaded || scene.Kind != SceneKind.Regular)
        {
            return false;
        }
        var previous = Active;
        Active = scene;
        // Choosing the scene that is already active succeeds but raises no event.
        if (previous != scene)
        {
            ActiveSceneChanged?.Invoke(previous, scene);
        }
        return true;
    }

    private Scene NewUntitled()
    {
        var untitled = new Scene("Untitled", -1, SceneKind.Regular) { IsLoaded = true };
        _loaded.Add(untitled);
        return untitled;
    }
}

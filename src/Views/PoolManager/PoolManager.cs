using Marrowby.Engine;

namespace Tessel.Pool;

/// <summary>
/// Keeps reusable instances of templates: pools keyed by a template object and pools keyed by a pooled
/// element type. Instances are made once and switched on when handed out and off when returned. The
/// lifeTime arguments are accepted and ignored: an instance stays out until it is released.
/// </summary>
public partial class PoolManager : SingletonMono<PoolManager>
{
    private const string PoolSuffix = " Pool";
    private const string PoolExistsLeadIn = "Pool for prefab ";

    /// <summary>Parent of interface pools.</summary>
    public Transform? UIContainer;

    [NonSerialized]
    private bool isInited;

    [NonSerialized]
    private Dictionary<SceneObject, ObjectPool<SceneObject>> _prefabGOLookup = null!;

    [NonSerialized]
    private Dictionary<SceneObject, ObjectPool<SceneObject>> _instanceGOLookup = null!;

    [NonSerialized]
    private Dictionary<Type, ObjectPool<PrefabPoolElement>> _prefabTypeLookup = null!;

    [NonSerialized]
    private Dictionary<PrefabPoolElement, ObjectPool<PrefabPoolElement>> _instanceTypeLookup = null!;

    [NonSerialized]
    private PrefabPoolContainer _prefabTypeContainer = null!;

    public PrefabPoolContainer PrefabTypeContainer
    {
        get
        {
            Populate();
            return _prefabTypeContainer;
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        Populate();
    }

    /// <summary>Makes the maps on first use, so a manager that has not woken yet still works.</summary>
    public void Populate()
    {
        if (isInited)
        {
            return;
        }
        _prefabGOLookup = [];
        _instanceGOLookup = [];
        _prefabTypeLookup = [];
        _instanceTypeLookup = [];
        _prefabTypeContainer = new PrefabPoolContainer();
        isInited = true;
    }

    public void AddPrefab(PrefabPoolElement element)
    {
        Populate();
        _prefabTypeContainer.Add(element);
    }

    public void AddPrefab(PrefabPoolElement[] elements)
    {
        foreach (var element in elements)
        {
            AddPrefab(element);
        }
    }

    /// <summary>Makes the pool of a template object with <paramref name="size"/> switched-off copies.</summary>
    public void WarmPool(SceneObject prefab, int size, bool isUI)
    {
        Populate();
        if (_prefabGOLookup.ContainsKey(prefab))
        {
            Log.Warning(PoolExistsLeadIn + prefab.Name + " has already been created");
            return;
        }
        var container = MakeContainer(prefab.Name, isUI);
        _prefabGOLookup[prefab] = new ObjectPool<SceneObject>(
            () =>
            {
                var copy = EngineObject.Instantiate(prefab, prefab.Transform.Position, prefab.Transform.Rotation);
                copy.Transform.SetParent(container, keepWorldPose: true);
                copy.SetActive(false);
                return copy;
            },
            size);
    }

    /// <summary>Makes the pool of element type T from the first registered template that is a T.</summary>
    public void WarmPool<T>(int size, bool isUI)
        where T : PrefabPoolElement
    {
        Populate();
        var prefab = _prefabTypeContainer.Find<T>();
        if (prefab is null)
        {
            Log.Warning(PoolExistsLeadIn + typeof(T).FullName + " is not exist");
            return;
        }
        if (_prefabTypeLookup.ContainsKey(typeof(T)))
        {
            Log.Warning(PoolExistsLeadIn + prefab.Name + " has already been created");
            return;
        }
        var container = MakeContainer(prefab.Name, isUI, place: false);
        _prefabTypeLookup[typeof(T)] = new ObjectPool<PrefabPoolElement>(
            () =>
            {
                var copy = EngineObject.Instantiate(prefab, container);
                copy.Transform.Position = Vector3.Zero;
                copy.SceneObject.SetActive(false);
                return copy;
            },
            size);
        PlaceContainer(container, isUI);
    }

    private Transform MakeContainer(string prefabName, bool isUI, bool place = true)
    {
        var container = new SceneObject(prefabName + PoolSuffix);
        if (isUI)
        {
            container.AddComponent<RectTransform>();
        }
        if (place)
        {
            PlaceContainer(container.Transform, isUI);
        }
        return container.Transform;
    }

    private void PlaceContainer(Transform container, bool isUI)
    {
        if (!isUI)
        {
            container.SetParent(Transform, keepWorldPose: false);
            return;
        }
        var rect = (RectTransform)container;
        rect.SetParent(UIContainer, keepWorldPose: false);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
    }
}

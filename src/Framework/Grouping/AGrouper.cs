using Marrowby.Engine;

namespace Tessel;

/// <summary>Gathers groupees and announces a change whenever one of them changes.</summary>
public abstract partial class AGrouper : Component
{
    private const int SnapshotCacheKey = 0x47525550;

    public ConfigBase baseConfig = new();

    [NonSerialized]
    private Action<AGroupee>? childChanged;

    public HashSet<AGroupee> AChildren { get; } = new(ReferenceEqualityComparer.Instance);

    public Action<AGrouper>? OnChanged { get; set; }

    public virtual object? GenericGroupValue => null;

    public ConfigBase Config => baseConfig;

    public Transform ChildrenRoot => baseConfig.childrenRoot.Exists() ? baseConfig.childrenRoot! : Transform;

    protected Action<AGroupee> ChildChanged => childChanged ??= InvokeChildChanged;

    /// <summary>Drops every member, then adds those found afresh.</summary>
    public virtual void ResetChildren()
    {
        if (AChildren.Count > 0)
        {
            foreach (var child in ArrayUtils.ToCachedList(AChildren, SnapshotCacheKey))
            {
                RemoveChild(child);
            }
        }
        foreach (var child in InstantChildren())
        {
            AddChild(child);
        }
    }

    /// <summary>The groupees under the children root (unless skipped), then those of the listed transforms.</summary>
    public virtual IEnumerable<AGroupee?> InstantChildren() => FindChildren<AGroupee>();

    public virtual void AddChild(AGroupee? g)
    {
        if (g is null || !AChildren.Add(g))
        {
            return;
        }
        g.OnChanged -= ChildChanged;
        g.OnChanged += ChildChanged;
    }

    public virtual void RemoveChild(AGroupee? g)
    {
        if (g is not null && AChildren.Remove(g))
        {
            g.OnChanged -= ChildChanged;
        }
    }

    public virtual void InvokeChildChanged(AGroupee g)
    {
        if (IsActiveAndEnabled || baseConfig.triggerWhenDisabled)
        {
            InvokeChanged();
        }
    }

    public virtual void InvokeChanged()
    {
        OnChanged?.Invoke(this);
        baseConfig.onChanged.Invoke(this);
    }

    protected override void OnWake() => ResetChildren();

    protected override void OnEnabled()
    {
        if (baseConfig.rechildOnEnable)
        {
            ResetChildren();
        }
        if (baseConfig.triggerOnEnable)
        {
            InvokeChanged();
        }
    }

    protected IEnumerable<T?> FindChildren<T>()
        where T : class
    {
        if (!baseConfig.skipChildren)
        {
            foreach (var child in ChildrenRoot.SceneObject.GetComponentsInChildren<T>(baseConfig.includeDisabledChild))
            {
                yield return child;
            }
        }
        foreach (var specific in baseConfig.specificChildren ?? [])
        {
            yield return specific.Exists() ? specific!.GetComponent<T>() : null;
        }
    }
}

using Marrowby.Engine;

namespace Tessel;

/// <summary>A member of the nearest grouper above it; tells its groupers when it changes.</summary>
public abstract class AGroupee : Component
{
    public ConfigBase baseConfig = new();

    [NonSerialized]
    private AGrouper? _agroup;

    public Action<AGroupee>? OnChanged { get; set; }

    /// <summary>An untyped value; none here.</summary>
    public virtual object? AValue => null;

    /// <summary>The nearest grouper on this object or above, inactive ones included.</summary>
    public AGrouper? AGroup => this.AutoGetParentAndCache(ref _agroup, true);

    public void AddToGroup() => AGroup?.AddChild(this);

    public void AddToSpecificGroup(AGrouper? g) => g?.AddChild(this);

    public void RemoveFromGroup() => AGroup?.RemoveChild(this);

    public void RemoveFromSpecificGroup(AGrouper? g) => g?.RemoveChild(this);

    public void InvokeChanged()
    {
        OnChanged?.Invoke(this);
        baseConfig.onChanged.Invoke(this);
    }

    protected override void OnEnabled()
    {
        if (baseConfig.changeOnEnability)
        {
            InvokeChanged();
        }
    }

    protected override void OnDisabled()
    {
        if (baseConfig.changeOnEnability)
        {
            InvokeChanged();
        }
    }

    [Serializable]
    public sealed class ConfigBase
    {
        /// <summary>A free label.</summary>
        public string? tag;
        public bool changeOnEnability = true;
        public GroupeeEvent onChanged = new();
    }
}

/// <summary>A groupee with a value of type <typeparamref name="VType"/>.</summary>
public abstract class AGroupee<VType> : AGroupee
{
    public abstract VType Value { get; }

    public virtual void SetValue(VType val)
    {
        DoSetValue(val);
        InvokeChanged();
    }

    protected abstract void DoSetValue(VType val);
}

/// <summary>A groupee that belongs to groupers of type <typeparamref name="GType"/>.</summary>
public abstract class AGroupee<VType, GType> : AGroupee<VType>
    where GType : AGrouper
{
    [NonSerialized]
    private GType? _group;

    public GType? Group => this.AutoGetParentAndCache(ref _group, true);
}

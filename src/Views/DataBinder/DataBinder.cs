using Marrowby.Engine;

namespace Tessel.DataBinder;

/// <summary>
/// Copies named members of a data provider into named members of other objects, once when enabled and
/// again on each change the provider raises with a mask that shares a bit with <see cref="Flag"/>.
/// Targets are resolved once, against the provider's data type at the first enabling.
/// </summary>
public abstract class DataBinder : Component
{
    public int flag = 1;

    [NonSerialized]
    private bool _initialized;

    public int Flag
    {
        get => flag;
        set => flag = value;
    }

    public virtual IDataProvider? DataProvider => null;

    public virtual IEnumerable<BindingTarget>? Targets => null;

    public Type? ProviderDataType => DataProvider?.GetDataType();

    protected override void OnEnabled()
    {
        Init();
        Bind();
    }

    protected override void OnDisabled()
    {
        if (DataProvider is { } provider)
        {
            provider.DataChanged -= OnDataChanged;
        }
    }

    public void Bind()
    {
        if (DataProvider is { } provider)
        {
            Bind(flag, provider.GetData());
        }
    }

    public void Bind(object? data) => Bind(flag, data);

    /// <summary>Writes every target when <paramref name="flags"/> and <see cref="Flag"/> share a bit.</summary>
    public void Bind(int flags, object? data)
    {
        if ((flags & flag) == 0)
        {
            return;
        }
        foreach (var target in Targets ?? [])
        {
            target.Bind(data);
        }
    }

    private void Init()
    {
        if (!_initialized)
        {
            var type = ProviderDataType;
            foreach (var target in Targets ?? [])
            {
                target.Init(type, this);
            }
            _initialized = true;
        }
        if (DataProvider is { } provider)
        {
            provider.DataChanged -= OnDataChanged;
            provider.DataChanged += OnDataChanged;
        }
    }

    private void OnDataChanged(IDataProvider? provider, int flags, object? data)
    {
        if (provider is not null)
        {
            Bind(flags, provider.GetData());
        }
    }
}

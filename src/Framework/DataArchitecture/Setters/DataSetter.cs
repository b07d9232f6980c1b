using Marrowby.Engine;

namespace Tessel.DataArchitecture;

/// <summary>
/// Copies values out of a data source into reflection targets: when enabled, and whenever a followed
/// source announces a change on one of the channels listened to.
/// </summary>
public sealed class DataSetter : Component
{
    public bool setOnEnable = true;
    public EngineObject? dataSource;
    public int listenChannels = 1;
    public List<SetRule> setRules = [];

    [NonSerialized]
    private IDataHolder? subscribed;

    [NonSerialized]
    private Action<int>? listener;

    public void OnHolderDataChanged(int mask)
    {
        if ((mask & listenChannels) != 0)
        {
            Set();
        }
    }

    public void Set()
    {
        foreach (var rule in setRules)
        {
            rule.Set(dataSource);
        }
    }

    public void Set_(object? ignored) => Set();

    /// <summary>Runs every data setter on the object and below it.</summary>
    public static void UpdateChildrenSetters(Component component, bool includeInactive)
    {
        foreach (var setter in component.GetComponentsInChildren<DataSetter>(includeInactive))
        {
            setter.Set();
        }
    }

    protected override void OnEnabled()
    {
        Unsubscribe();
        if (dataSource.Exists() && dataSource is IDataHolder holder)
        {
            listener ??= OnHolderDataChanged;
            holder.OnDataChanged += listener;
            subscribed = holder;
        }
        if (setOnEnable)
        {
            Set();
        }
    }

    protected override void OnDisabled() => Unsubscribe();

    private void Unsubscribe()
    {
        if (subscribed is not null && listener is not null)
        {
            subscribed.OnDataChanged -= listener;
        }
        subscribed = null;
    }
}

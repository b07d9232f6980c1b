using Marrowby.Engine;

namespace Tessel;

/// <summary>
/// A component that presents one data object. It is set up once: it stores the data, runs
/// <see cref="OnSetup"/>, then sets up each sub-view's child with the member of the data it names.
/// Teardown takes the children down first and runs <see cref="OnTeardown"/> only when there is data.
/// As a data provider it offers itself, so binders read the view's members.
/// </summary>
public class View : Component, IView, IDataProvider
{
    private static readonly string[] bindingFilters = ["static", "dynamic"];

    /// <summary>The sub-views; absent counts as empty.</summary>
    public List<SubView>? _views;

    [NonSerialized]
    private bool _isSetupGeneric;

    public event Action<IDataProvider, int, object?>? DataChanged;

    /// <summary>The data of the current or last set-up; a teardown keeps it.</summary>
    [field: NonSerialized]
    public object? GenericData { get; private set; }

    public bool IsSetupGeneric => _isSetupGeneric;

    public virtual string[] BindingFilters => bindingFilters;

    /// <summary>The generic set-up; does nothing while the view is set up, whatever data is given.</summary>
    public virtual void SetupGeneric(object? data)
    {
        if (_isSetupGeneric)
        {
            return;
        }
        Teardown();
        GenericData = data;
        OnSetup();
        foreach (var subView in _views ?? [])
        {
            subView?.Setup(this, GenericData);
        }
        _isSetupGeneric = true;
    }

    /// <summary>Clears the set-up mark, tears the children down in order, then runs <see cref="OnTeardown"/> when there is data.</summary>
    public void Teardown()
    {
        _isSetupGeneric = false;
        foreach (var subView in _views ?? [])
        {
            subView?.Teardown();
        }
        if (GenericData is not null)
        {
            OnTeardown();
        }
    }

    /// <summary>A hook for derived views; the layer never calls it.</summary>
    public virtual void OnAfterSetup()
    {
    }

    public void TriggerChanged(int mask) => DataChanged?.Invoke(this, mask, this);

    public void TriggerChanged(string filters) => DataChanged?.Invoke(this, this.GetFilters(filters), this);

    public void TriggerChangedAll() => DataChanged?.Invoke(this, -1, this);

    public object? GetData() => this;

    public Type GetDataType() => GetType();

    /// <summary>Runs after the data is stored and before any sub-view is set up.</summary>
    protected virtual void OnSetup()
    {
    }

    /// <summary>Runs last in a teardown, after the children went down.</summary>
    protected virtual void OnTeardown()
    {
    }
}

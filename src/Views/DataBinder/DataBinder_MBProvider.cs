namespace Tessel.DataBinder;

/// <summary>The binder placed in scenes: a view as the provider and a list of targets.</summary>
public class DataBinder_MBProvider : DataBinder
{
    public View? _provider;
    public BindingTarget[]? _targets;

    public override IDataProvider? DataProvider => _provider;

    public override IEnumerable<BindingTarget>? Targets => _targets;
}

/// <summary>
/// A source of bindable data that announces changes with a mask of filters: filter name number i of
/// <see cref="BindingFilters"/> stands for the mask bit 1 &lt;&lt; i.
/// </summary>
public interface IDataProvider
{
    /// <summary>Raised with the provider, the filter mask and the data.</summary>
    event Action<IDataProvider, int, object?>? DataChanged;

    Type GetDataType();

    object? GetData();

    string[] BindingFilters { get; }
}

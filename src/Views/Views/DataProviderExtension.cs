/// <summary>Turns filter names into masks.</summary>
public static class DataProviderExtension
{
    /// <summary>
    /// The mask bit of one filter name: 1 &lt;&lt; its position in the provider's filters (exact, case-sensitive),
    /// or 0 when it is not one of them. A list of names in one text is not split.
    /// </summary>
    public static int GetFilters(this IDataProvider provider, string filters)
    {
        var names = provider.BindingFilters;
        for (var i = 0; i < names.Length; i++)
        {
            if (string.Equals(names[i], filters, StringComparison.Ordinal))
            {
                return 1 << i;
            }
        }
        return 0;
    }
}

/*
 * Carries one advertisement payment from AdjustLogger to the attribution service; source, revenue
 * and currency are fixed at construction, while callback parameters are appended afterwards,
 * repeated keys included.
 */
namespace Plinth;

/// <summary>An advertisement-revenue report to the attribution SDK.</summary>
public sealed class AdRevenueRecord(string source, double revenue, string currency)
{
    public string Source { get; } = source;

    public double Revenue { get; } = revenue;

    public string Currency { get; } = currency;

    public string? Network { get; set; }

    public string? AdUnit { get; set; }

    public string? Placement { get; set; }

    public List<KeyValuePair<string, string>> CallbackParameters { get; } = [];
}

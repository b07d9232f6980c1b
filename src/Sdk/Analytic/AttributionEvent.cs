/*
 * Holds what AdjustLogger sends for one tokened event: parameters keep the order they were added
 * in, duplicates included, and Revenue and Currency stay null until SetRevenue fills both
 * together.
 */
namespace Plinth;

/// <summary>An attribution event: its token, callback parameters and an optional revenue.</summary>
public sealed class AttributionEvent(string token)
{
    public string Token { get; } = token;

    public List<KeyValuePair<string, string>> CallbackParameters { get; } = [];

    public double? Revenue { get; private set; }

    public string? Currency { get; private set; }

    public void AddCallbackParameter(string key, string value) => CallbackParameters.Add(new(key, value));

    public void SetRevenue(double revenue, string currency)
    {
        Revenue = revenue;
        Currency = currency;
    }
}

using System.Globalization;
using com.plinth.sdk.message;

namespace Plinth;

public sealed partial class ServerLogger
{
    /// <summary>Key of the event name in a "log" message.</summary>
    public const string EVENT_KEY = "event";

    /// <summary>Sends an analytics event over the socket; an event without pairs is not sent, and a pair with a missing key or value is skipped.</summary>
    public void Log(string eventName, object?[]? parameters)
    {
        if (parameters is not { Length: > 0 } || socketManager is null)
        {
            return;
        }
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, value) in Pairs(parameters))
        {
            map[key] = value;
        }
        map[EVENT_KEY] = eventName;
        Send(Events.LOG, map);
    }

    public void LogAdRevenue(string source, double revenue, string currencyCode, object?[]? otherParameters)
        => Log("ad_revenue", ["source", source, "revenue", revenue, "currency", currencyCode, .. otherParameters ?? []]);

    public void LogIAP(string productId, double revenue, string currencyCode, string receipt, object?[]? otherParameters)
        => Log("in_app_purchase", ["product_id", productId, "receipt", receipt ?? "", "revenue", revenue, "currency", currencyCode, .. otherParameters ?? []]);

    // Whole pairs whose key and value are both present, as invariant texts.
    private static IEnumerable<(string Key, string Value)> Pairs(object?[] keyValues)
    {
        for (var i = 0; i + 1 < keyValues.Length; i += 2)
        {
            if (keyValues[i] is { } key && keyValues[i + 1] is { } value)
            {
                yield return (Convert.ToString(key, CultureInfo.InvariantCulture) ?? "", Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");
            }
        }
    }
}

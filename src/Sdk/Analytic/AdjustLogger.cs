/*
 * Turns event names and flat key/value arrays into attribution-service calls. Log and LogIAP first
 * look up a token in eventToTokens and send nothing when it is missing, whereas LogAdRevenue needs
 * no token. All three pass their extra parameters through ForEachPair, and OnWake publishes the
 * component that Instance reads.
 */
using System.Globalization;
using Marrowby.Engine;

namespace Plinth;

/// <summary>Sends events that have an attribution token, and advertisement revenue, to the attribution SDK.</summary>
public sealed class AdjustLogger : Component, ILogger
{
    /// <summary>Map key of the purchase event's token.</summary>
    public const string IN_APP_PURCHASE = "in_app_purchase";

    private static readonly WorldLocal<AdjustLogger?> Live = new();

    /// <summary>Designer-set attribution event tokens by event name.</summary>
    public Dictionary<string, string> eventToTokens = new(StringComparer.Ordinal);

    public static AdjustLogger? Instance => Live.Value.OrNull();

    public void Log(string eventName, object?[]? parameters)
    {
        if (!eventToTokens.TryGetValue(eventName, out var token))
        {
            return;
        }
        var attributionEvent = new AttributionEvent(token);
        ForEachPair(parameters, attributionEvent.AddCallbackParameter);
        SdkServices.AttributionService.TrackEvent(attributionEvent);
    }

    public void LogAdRevenue(string source, double revenue, string currencyCode, object?[]? otherParameters)
    {
        var record = new AdRevenueRecord(source, revenue, currencyCode);
        ForEachPair(otherParameters, (k, v) => record.CallbackParameters.Add(new(k, v)));
        SdkServices.AttributionService.TrackAdRevenue(record);
    }

    public void LogIAP(string productId, double revenue, string currencyCode, string receipt, object?[]? otherParameters)
    {
        if (!eventToTokens.TryGetValue(IN_APP_PURCHASE, out var token))
        {
            return;
        }
        var attributionEvent = new AttributionEvent(token);
        // Added before the caller's pairs, so a "product_id" among those becomes a second entry
        // and does not replace this one.
        attributionEvent.AddCallbackParameter("product_id", productId);
        ForEachPair(otherParameters, attributionEvent.AddCallbackParameter);
        attributionEvent.SetRevenue(revenue, currencyCode);
        SdkServices.AttributionService.TrackEvent(attributionEvent);
    }

    protected override void OnWake() => Live.Value = this;

    private static void ForEachPair(object?[]? pairs, Action<string, string> add)
    {
        // Keys and values alternate, so an odd length drops the whole array, not just the last
        // item: four items give two pairs, three give none. The caller still sends its event or
        // record.
        if (pairs is not { Length: > 0 } || pairs.Length % 2 != 0)
        {
            return;
        }
        for (var i = 0; i < pairs.Length; i += 2)
        {
            // Invariant culture keeps numbers independent of the device's language (1.5, not 1,5);
            // a null key or value becomes an empty string.
            add(Convert.ToString(pairs[i], CultureInfo.InvariantCulture) ?? "", Convert.ToString(pairs[i + 1], CultureInfo.InvariantCulture) ?? "");
        }
    }
}

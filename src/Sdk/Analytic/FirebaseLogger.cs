/*
 * Turns a flat name, value, name, value array into typed parameters and hands them to the
 * analytics service with the event name.
 */
using System.Globalization;
using Marrowby.Engine;

namespace Plinth;

/// <summary>Sends events to the analytics service, with typed parameters when the pairs are whole.</summary>
public sealed class FirebaseLogger : Component, ILogger
{
    public void Log(string eventName, object?[]? parameters)
    {
        var list = new List<AnalyticsParameter>();
        // An odd length drops the whole array, not just the last item, and the event still goes
        // out: "level", 3, "mode" sends an empty list.
        if (parameters is { Length: > 0 } && parameters.Length % 2 == 0)
        {
            for (var i = 0; i < parameters.Length; i += 2)
            {
                var name = Convert.ToString(parameters[i], CultureInfo.InvariantCulture) ?? "";
                // Integers widen to long and floats to double; anything else becomes invariant
                // text, so true travels as "True" and null as empty text.
                object value = parameters[i + 1] switch
                {
                    int n => (long)n,
                    long n => n,
                    float x => (double)x,
                    double x => x,
                    var other => Convert.ToString(other, CultureInfo.InvariantCulture) ?? "",
                };
                list.Add(new AnalyticsParameter(name, value));
            }
        }
        SdkServices.AnalyticsService.LogEvent(eventName, list);
    }

    public void LogAdRevenue(string source, double revenue, string currencyCode, object?[]? otherParameters)
    {
    }

    public void LogIAP(string productId, double revenue, string currencyCode, string receipt, object?[]? otherParameters)
    {
    }
}

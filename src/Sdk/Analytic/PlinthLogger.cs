/*
 * Hands each event, advertisement revenue and purchase to the registered loggers, one after
 * another on the caller's thread. Waking the component makes it the world's Instance; a logger
 * gets only what is sent after it was added, since nothing is queued.
 */
using Marrowby.Engine;
using Newtonsoft.Json;

namespace Plinth;

/// <summary>Fans an event out to every registered <see cref="ILogger"/>, in the order they were added.</summary>
public sealed class PlinthLogger : Component
{
    private static readonly WorldLocal<PlinthLogger?> Live = new();

    public List<ILogger> loggers = [];

    /// <summary>
    /// Null until a PlinthLogger has woken in the current world, so callers must check.
    /// </summary>
    public static PlinthLogger? Instance => Live.Value.OrNull();

    public void AddLogger(ILogger logger) => loggers.Add(logger);

    public void Log(string eventName, object?[]? parameters)
    {
        Marrowby.Engine.Log.Info("PlinthLogger: eventName=" + eventName + ", params=" + JsonConvert.SerializeObject(parameters), this);
        // Looping over a copy lets a logger change the list during the call; the change counts
        // from the next event.
        foreach (var logger in loggers.ToArray())
        {
            logger.Log(eventName, parameters);
        }
    }

    public void LogAdRevenue(string source, double revenue, string currencyCode, object?[]? otherParameters)
    {
        foreach (var logger in loggers.ToArray())
        {
            logger.LogAdRevenue(source, revenue, currencyCode, otherParameters);
        }
    }

    public void LogIAP(string productId, double revenue, string currencyCode, string receipt, object?[]? otherParameters)
    {
        foreach (var logger in loggers.ToArray())
        {
            logger.LogIAP(productId, revenue, currencyCode, receipt, otherParameters);
        }
    }

    /// <summary>
    /// The last component to wake replaces an earlier one as Instance, and loggers added to the
    /// earlier one are not carried over.
    /// </summary>
    protected override void OnWake() => Live.Value = this;
}

namespace Plinth;

/// <summary>An analytics destination that <see cref="PlinthLogger"/> fans events out to.</summary>
public interface ILogger
{
    void Log(string eventName, object?[]? parameters);

    void LogAdRevenue(string source, double revenue, string currencyCode, object?[]? otherParameters);

    void LogIAP(string productId, double revenue, string currencyCode, string receipt, object?[]? otherParameters);
}

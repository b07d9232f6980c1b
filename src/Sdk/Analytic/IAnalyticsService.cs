namespace Plinth;

/// <summary>The mobile analytics service client as the SDK uses it. Callbacks may run on any thread.</summary>
public interface IAnalyticsService
{
    /// <summary>Checks and fixes the service's dependencies, then reports the status.</summary>
    void CheckAndFixDependencies(Action<DependencyStatus> done);

    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);

    /// <summary>The service's predefined login event.</summary>
    void LogLogin();
}

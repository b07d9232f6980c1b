using Marrowby.Engine;

namespace Plinth;

/// <summary>The analytics service kept on this machine: its dependencies are always available and events go to the local event file.</summary>
public sealed class LocalAnalytics : IAnalyticsService
{
    public const string SOURCE = "analytics";

    /// <summary>The status the next dependency check reports.</summary>
    public DependencyStatus Status { get; set; } = DependencyStatus.Available;

    public void CheckAndFixDependencies(Action<DependencyStatus> done)
    {
        var status = Status;
        World.Current.Post(() => done(status));
    }

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
        => LocalEventFile.Instance.Append(SOURCE, name, parameters.Select(p => new KeyValuePair<string, object?>(p.Name, p.Value)));

    public void LogLogin() => LocalEventFile.Instance.Append(SOURCE, "login", []);
}

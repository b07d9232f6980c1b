namespace Plinth;

/// <summary>The remote-configuration service client as the SDK uses it. Callbacks may run on any thread.</summary>
public interface IRemoteConfigService
{
    void SetConfigSettings(long fetchTimeoutMilliseconds, long minimumFetchIntervalMilliseconds, Action done);

    /// <summary>Sets the in-app default values the service answers before anything is fetched.</summary>
    void SetDefaults(IReadOnlyDictionary<string, object> defaults, Action done);

    /// <summary>Fetches and activates the remote values; <c>done</c> gets whether the fetch succeeded.</summary>
    void FetchAndActivate(Action<bool> done);

    /// <summary>Every current key with its value as text; null while the service holds none.</summary>
    IReadOnlyDictionary<string, string>? AllValues { get; }

    /// <summary>The current value's text for a key; throws when the service cannot answer.</summary>
    string? GetValue(string key);
}

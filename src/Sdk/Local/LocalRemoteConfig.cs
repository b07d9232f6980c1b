using System.Text.Json;
using Marrowby.Engine;

namespace Plinth;

/// <summary>
/// The remote-configuration service kept on this machine: shipped values, overlaid by an optional JSON
/// object in the data folder, activated on a later frame. A file that is not a JSON object is ignored with
/// one warning, leaving the shipped values.
/// </summary>
public sealed class LocalRemoteConfig : IRemoteConfigService
{
    public const string FILE_NAME = "remote_config.json";

    private Dictionary<string, string> _defaults = new(StringComparer.Ordinal);
    private Dictionary<string, string>? _active;

    /// <summary>
    /// The values this build ships. The advertisement-break gap must be among them: without it the game
    /// reads -1 and offers no advertisement breaks.
    /// </summary>
    public Dictionary<string, string> Shipped { get; } = new(StringComparer.Ordinal)
    {
        [RemoteConfig.ADS_BREAK_KEY] = "60",
        ["logEnable"] = "true",
        ["bypass_map_select"] = "false",
    };

    /// <summary>When set, the next fetch reports failure and activates nothing new.</summary>
    public bool FailFetch { get; set; }

    public IReadOnlyDictionary<string, string>? AllValues => _active;

    public void SetConfigSettings(long fetchTimeoutMilliseconds, long minimumFetchIntervalMilliseconds, Action done) => World.Current.Post(done);

    public void SetDefaults(IReadOnlyDictionary<string, object> defaults, Action done)
    {
        _defaults = defaults.ToDictionary(p => p.Key, p => Convert.ToString(p.Value, System.Globalization.CultureInfo.InvariantCulture) ?? "", StringComparer.Ordinal);
        World.Current.Post(done);
    }

    public void FetchAndActivate(Action<bool> done)
    {
        var world = World.Current;
        world.Post(() =>
        {
            if (FailFetch)
            {
                _active ??= new Dictionary<string, string>(_defaults, StringComparer.Ordinal);
                done(false);
                return;
            }
            var values = new Dictionary<string, string>(Shipped, StringComparer.Ordinal);
            foreach (var (key, value) in ReadOverrides())
            {
                values[key] = value;
            }
            _active = values;
            done(true);
        });
    }

    public string? GetValue(string key)
    {
        if (_active is not null && _active.TryGetValue(key, out var value))
        {
            return value;
        }
        return _defaults.GetValueOrDefault(key, "");
    }

    private static Dictionary<string, string> ReadOverrides()
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        if (SdkFiles.PathOf(FILE_NAME) is not { } path || SdkFiles.ReadInput(path) is not { } text)
        {
            return result;
        }
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warning($"{FILE_NAME} is not a JSON object; the shipped remote values apply");
                return result;
            }
            foreach (var property in document.RootElement.EnumerateObject())
            {
                result[property.Name] = property.Value.ValueKind switch
                {
                    JsonValueKind.String => property.Value.GetString() ?? "",
                    JsonValueKind.True => "true",
                    JsonValueKind.False => "false",
                    JsonValueKind.Null => "",
                    _ => property.Value.GetRawText(),
                };
            }
            return result;
        }
        catch (JsonException exception)
        {
            Log.Warning($"{FILE_NAME} could not be read ({exception.Message}); the shipped remote values apply");
            return [];
        }
    }
}

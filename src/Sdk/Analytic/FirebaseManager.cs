/*
 * Runs a chain of service callbacks and keeps its state per world. Init checks the dependencies,
 * then applies settings, sets defaults and fetches, each step starting when the one before reports
 * back. The last step posts LoadRemoteConfig to the world, which builds a new RemoteConfig from
 * the service's values and tells the listeners. The value getters skip that object and ask the
 * service directly, falling back to the caller's default.
 */
using System.Globalization;
using Marrowby.Engine;
using Newtonsoft.Json;

namespace Plinth;

/// <summary>
/// Starts the analytics service, sends the SDK's few direct analytics events and fetches the remote
/// configuration, which it makes the current <see cref="RemoteConfig"/> on the main thread before raising
/// <see cref="eventRemoteConfigLoaded"/>.
/// </summary>
public static class FirebaseManager
{
    public const long FETCH_TIMEOUT_MS = 10000;
    public const long MINIMUM_FETCH_INTERVAL_MS = 1000;

    private static readonly WorldLocal<ManagerState> State = new(static () => new ManagerState());

    /// <summary>Raised on the main thread after each successful load of remote values.</summary>
    public static event Action? eventRemoteConfigLoaded
    {
        // The listener field goes by reference into a compare-and-swap loop, so two threads
        // subscribing at once do not lose a listener.
        add => AtomicDelegate.Change(ref State.Value.Loaded, value, add: true);
        remove => AtomicDelegate.Change(ref State.Value.Loaded, value, add: false);
    }

    /// <summary>The analytics service reported its dependencies available.</summary>
    public static bool firebaseInitialized
    {
        get => Volatile.Read(ref State.Value.Initialized);
        set => Volatile.Write(ref State.Value.Initialized, value);
    }

    /// <summary>Fallback values for <see cref="GetStringValueConfig"/> when the service cannot answer.</summary>
    public static Dictionary<string, object> defaultConfig => State.Value.DefaultConfig;

    /// <summary>Starts the analytics service and the remote-configuration fetch; continues asynchronously.</summary>
    public static void Init()
    {
        // World, state and services are read here, while the caller's world is current, and passed
        // along, so later callbacks work on the same ones whatever thread they arrive on.
        var world = World.Current;
        var state = State.Value;
        var analytics = SdkServices.AnalyticsService;
        var remote = SdkServices.RemoteConfigService;
        Marrowby.Engine.Log.Info("FirebaseManager Init");
        try
        {
            // The catch below covers only what is thrown before this call returns; a callback that
            // runs later is outside it.
            analytics.CheckAndFixDependencies(status => InWorld(world, () => OnDependencies(world, state, analytics, remote, status)));
        }
        catch (Exception exception)
        {
            Marrowby.Engine.Log.Exception(exception);
        }
    }

    /// <summary>An analytics event with the single parameter "success" = 1, once the service is up.</summary>
    public static void Log(string key)
    {
        // Events logged before the service is available are dropped, not queued.
        if (!firebaseInitialized)
        {
            return;
        }
        SdkServices.AnalyticsService.LogEvent(key, [new AnalyticsParameter("success", 1L)]);
    }

    public static void EventLogin() => SdkServices.AnalyticsService.LogLogin();

    /// <summary>
    /// An empty or null answer gives def straight away; defaultConfig is consulted only when the
    /// service throws.
    /// </summary>
    public static string GetStringValueConfig(string key, string def)
    {
        try
        {
            var text = SdkServices.RemoteConfigService.GetValue(key);
            return string.IsNullOrEmpty(text) ? def : text;
        }
        catch (Exception)
        {
            // Converting a stored fallback can throw too, so this second guard makes the getter
            // end in def rather than an exception.
            try
            {
                return defaultConfig.TryGetValue(key, out var fallback) ? Convert.ToString(fallback, CultureInfo.InvariantCulture) ?? def : def;
            }
            catch (Exception exception)
            {
                Marrowby.Engine.Log.Exception(exception);
                return def;
            }
        }
    }

    /// <summary>
    /// Parses as long and keeps the low 32 bits, so "4294967297" gives 1, while "2.5" is not an
    /// integer and gives def.
    /// </summary>
    public static int GetIntValueConfig(string key, int def)
        => TryRead(key, out var text) && long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? unchecked((int)value) : def;

    /// <summary>
    /// Only unrecognised text gives def; a parsed false is a value and is returned as such.
    /// </summary>
    public static bool GetBoolValueConfig(string key, bool def)
        => TryRead(key, out var text) && ParseBool(text) is { } value ? value : def;

    /// <summary>
    /// The invariant format takes a point and an exponent: "1e2" gives 100, but "1,5" gives def on
    /// every device language.
    /// </summary>
    public static float GetFloatValueConfig(string key, float def)
        => TryRead(key, out var text) && double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? (float)value : def;

    /// <summary>Reads the service's values into a new <see cref="RemoteConfig.CONFIG"/> and raises the loaded event.</summary>
    public static void LoadRemoteConfig()
    {
        Marrowby.Engine.Log.Info("LoadRemoteConfig");
        var remote = SdkServices.RemoteConfigService;
        // Null means the service holds no values yet; the current configuration stays and no event
        // is raised.
        if (remote.AllValues is not { } values)
        {
            return;
        }
        RemoteConfig config;
        try
        {
            // Ordinal sorting gives the same JSON text for the same values, whatever order the
            // service lists them in.
            var json = JsonConvert.SerializeObject(new SortedDictionary<string, string>(values.ToDictionary(), StringComparer.Ordinal), Formatting.Indented);
            config = RemoteConfig.FromRemoteJson(json);
            // The new object is current before its data is decoded. If decoding throws, it stays
            // current but the event is not raised; if parsing the JSON throws, the previous one
            // remains.
            RemoteConfig.CONFIG = config;
            config.DecodeData();
        }
        catch (Exception exception)
        {
            Marrowby.Engine.Log.Exception(exception);
            return;
        }
        Marrowby.Engine.Log.Info("LoadRemoteConfig Complete: " + JsonConvert.SerializeObject(config));
        Volatile.Read(ref State.Value.Loaded)?.Invoke();
    }

    /// <summary>
    /// Runs inside the captured world. The flag is set before the fetch begins, so Log already
    /// sends events while remote values are still on their way.
    /// </summary>
    private static void OnDependencies(World world, ManagerState state, IAnalyticsService analytics, IRemoteConfigService remote, DependencyStatus status)
    {
        Marrowby.Engine.Log.Info("InitFirebase Success: " + status);
        if (status != DependencyStatus.Available)
        {
            Volatile.Write(ref state.Initialized, false);
            Marrowby.Engine.Log.Info("Could not resolve all Firebase dependencies: " + status);
            return;
        }
        Volatile.Write(ref state.Initialized, true);
        analytics.LogLogin();
        Marrowby.Engine.Log.Info("InitRemoteConfig");
        Marrowby.Engine.Log.Info("Firebase Fetching Data...");
        // The fetch result is ignored: after a failed fetch, LoadRemoteConfig still runs with
        // whatever values the service holds. It is posted rather than run in place because its
        // listeners expect the main thread.
        remote.SetConfigSettings(FETCH_TIMEOUT_MS, MINIMUM_FETCH_INTERVAL_MS, () => InWorld(world, () =>
            remote.SetDefaults(new Dictionary<string, object>(), () => InWorld(world, () =>
                remote.FetchAndActivate(_ => world.Post(LoadRemoteConfig))))));
    }

    // Service callbacks may come on threads that do not carry the world; the log and the state need it.
    private static void InWorld(World world, Action action)
    {
        // Disposing the scope leaves the world again even when the action throws.
        using var scope = world.Enter();
        action();
    }

    /// <summary>
    /// Turns null, empty text and a throwing service into one false, so the typed getters need a
    /// single check before parsing.
    /// </summary>
    private static bool TryRead(string key, out string text)
    {
        try
        {
            text = SdkServices.RemoteConfigService.GetValue(key) ?? "";
            return text.Length > 0;
        }
        catch (Exception)
        {
            text = "";
            return false;
        }
    }

    private static bool? ParseBool(string text)
    {
        // Letter case is ignored by TryParse, and trimming lets " 1 " match the digits below.
        var trimmed = text.Trim();
        if (bool.TryParse(trimmed, out var value))
        {
            return value;
        }
        return trimmed switch
        {
            "1" => true,
            "0" => false,
            _ => null,
        };
    }

    /// <summary>
    /// Initialized and Loaded are plain fields because the volatile and compare-and-swap calls need
    /// references to them.
    /// </summary>
    private sealed class ManagerState
    {
        public bool Initialized;
        public Action? Loaded;
        public readonly Dictionary<string, object> DefaultConfig = new(StringComparer.Ordinal);
    }
}

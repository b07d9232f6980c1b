using System.Collections;
using Marrowby.Engine;

namespace Plinth;

/// <summary>
/// Delivers the SDK's analytics events to the publisher's log server as plain GET requests. A session is
/// opened first; until then events wait in a memory queue. Failed requests are queued and retried a bounded
/// number of times, and the server may redirect the client or switch logging off.
/// </summary>
public sealed partial class PlinthLog : Component
{
    public const string CLIENT_ID = "PlinthSdk.Log.clientId";
    public const string DATE_INSTALL = "PlinthSdk.Log.dateInstall";
    public const string DATA = "PlinthSdk.Log.data";
    public const string CONFIG_ID = "PlinthSdk.Log.configId";
    public const int SESSION_START_RETRY_TIME = 30;
    public const int MAX_LOG_RETRIES = 5;
    public const int LOG_RETRY_TIME = 5;
    public const string CHARS = "abcdefghijklmnopqrstuvwxyz0123456789";
    public const int CLIENT_ID_LENGTH = 24;

    /// <summary>Most requests kept waiting; beyond it the oldest is dropped, so a long outage cannot fill memory.</summary>
    public const int MAX_PENDING_REQUESTS = 1000;

    /// <summary>Longest data text kept from the server; it is stored in the settings, which must stay small enough to save.</summary>
    public const int MAX_DATA_LENGTH = 16 * 1024;

    /// <summary>The token the client carries until the SDK configuration gives a real one; debug lines are written only with it.</summary>
    public const string DEMO_TOKEN = "dmtk";

    /// <summary>Fixed parts of the log server's address around its host name.</summary>
    public const string SERVER_SCHEME = "https";
    public const int SERVER_PORT = 8181;
    public const string SERVER_PATH = "/log/v2";

    /// <summary>Host name used in the base address when no log server is configured (the in-process responder answers).</summary>
    public const string LOCAL_HOST = "localhost";

    private static readonly WorldLocal<PlinthLog?> Live = new();

    public string baseUrl = DefaultBaseUrl(SdkSettings.Current.LogHost);
    public string? sessionId;
    public string clientId = "";
    public string? dateInstall;
    public string configId = "default";
    public string data = "";
    public string appToken = DEMO_TOKEN;
    public int appVersion = 1;
    public int platform;
    public bool autoStart = true;
    public bool processPending;
    public bool disableLog;
    public List<UrlEntry> pendingRequests = [];
    public Action? initDone;

    private ILogTransport _transport = null!;
    private int _redirectsInRow;
    private string? _baseBeforeRedirects;
    private bool _retryWaiting;
    private bool _overflowReported;

    /// <summary>The live client, or null before <see cref="Init"/>.</summary>
    public static PlinthLog? Instance => Live.Value.OrNull();

    /// <summary>Makes the client's object and starts it; <paramref name="initDone"/> runs once the session is open.</summary>
    public static void Init(Action? initDone)
    {
        var o = new SceneObject("PlinthLog");
        var client = o.AddComponent<PlinthLog>();
        client.initDone = initDone;
    }

    /// <summary>Sends an event; ignored while the server has switched logging off.</summary>
    public static void Log(string eventName, object?[]? keyValues) => Instance?.LogEvent(eventName, keyValues ?? []);

    /// <summary>Sends key/value properties of this client.</summary>
    public static void SetProperties(object?[]? keyValues) => Instance?.SendProperties(keyValues ?? []);

    /// <summary>Asks the server for stored properties of this client.</summary>
    public static void GetProperties<T>(Action<GetPropertiesResponse<T>?> done, params string[] keys) => Instance?.RequestProperties(done, keys);

    /// <summary>The server's data text read as a <typeparamref name="T"/>, or <paramref name="defaultValue"/>.</summary>
    public static T? GetData<T>(T? defaultValue)
    {
        var client = Instance;
        if (client is null || string.IsNullOrEmpty(client.data))
        {
            return defaultValue;
        }
        return LogJson.TryRead<T>(client.data, out var value, out _) ? value : defaultValue;
    }

    /// <summary>The version code, computed afresh from the version name at each call.</summary>
    public static int GetAppVersion() => AppUtils.ComputeVersionCode(SdkSettings.Current.VersionName, PlinthSdk.abTestId, out _);

    /// <summary>The default base address for a configured host, or for the in-process responder when there is none.</summary>
    internal static string DefaultBaseUrl(string? host)
    {
        if (string.IsNullOrWhiteSpace(host))
        {
            return $"{SERVER_SCHEME}://{LOCAL_HOST}:{SERVER_PORT}{SERVER_PATH}";
        }
        host = host.Trim();
        return host.Contains("://", StringComparison.Ordinal) ? host.TrimEnd('/') : $"{SERVER_SCHEME}://{host}:{SERVER_PORT}{SERVER_PATH}";
    }

    protected override void OnWake()
    {
        Live.Value = this;
        KeepAcrossLoads(this);
        var settings = SdkSettings.Current;
        _transport = World.Current.GetService<ILogTransport>()
            ?? (string.IsNullOrWhiteSpace(settings.LogHost) ? new LocalLogResponder() : new HttpLogTransport());
        platform = 4;

        clientId = SdkPrefs.GetString(CLIENT_ID, "");
        if (string.IsNullOrEmpty(clientId))
        {
            clientId = NewClientId();
            SdkPrefs.SetString(CLIENT_ID, clientId);
        }
        var storedDate = SdkPrefs.GetString(DATE_INSTALL, "");
        dateInstall = storedDate.Length == 0 ? null : storedDate;
        var storedConfig = SdkPrefs.GetString(CONFIG_ID, "");
        configId = storedConfig.Length == 0 ? "default" : storedConfig;
        data = SdkPrefs.GetString(DATA, "");
        appToken = PlinthConfig.CONFIG?.appToken ?? appToken;
        appVersion = GetAppVersion();
        if (autoStart)
        {
            StartSession();
        }
    }

    // A cryptographic source: the engine's shared random is seeded for repeatable play, so it would give
    // every installation the same id.
    private static string NewClientId()
    {
        var chars = new char[CLIENT_ID_LENGTH];
        for (var i = 0; i < chars.Length; i++)
        {
            chars[i] = CHARS[System.Security.Cryptography.RandomNumberGenerator.GetInt32(CHARS.Length)];
        }
        return new string(chars);
    }

    private void Debug(string line)
    {
        if (appToken == DEMO_TOKEN)
        {
            Marrowby.Engine.Log.Info(line, this);
        }
    }

    private void DelayCall(float seconds, Action action)
    {
        if (!this.Exists())
        {
            return;
        }
        StartRoutine(Delayed(seconds, action));
    }

    private static IEnumerator Delayed(float seconds, Action action)
    {
        yield return new WaitSeconds(seconds);
        action();
    }
}

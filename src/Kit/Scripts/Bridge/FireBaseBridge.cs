using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Marrowby.Engine;

namespace Oskel;

/// <summary>
/// The remote-configuration and analytics bridge. No remote service is wired in, so values come from the
/// defaults of the data object and events are only logged.
/// </summary>
public partial class FireBaseBridge : Singleton<FireBaseBridge>
{
    /// <summary>Pause between two looks at the fetch flag, in milliseconds.</summary>
    public const int FetchPollMilliseconds = 1000;

    /// <summary>How long a remote read waits for the fetch, in milliseconds.</summary>
    public const int FetchTimeoutMilliseconds = 360000;

    private static readonly WorldLocal<Oskel_Data?> _Oskel_Data = new();

    private int _isFetchDone;
    private List<string> _keyConfigs = [];
    // Stored for callers; the bridge itself only keeps them.
    public float _timePlay;
    public bool _isLevelPlaying;
    public long _timeStamp;

    public static Oskel_Data Oskel_Data => _Oskel_Data.Value ??= Oskel_Data.LoadPackaged();

    public bool isFetchDOne => Interlocked.Add(ref _isFetchDone, 0) == 1;

    public List<string> keyConfigs => _keyConfigs;

    public int CurrentLevel { get; set; }

    public int CurrentWorldID { get; set; }

    /// <summary>Marks the fetch as done; a service would call this from any thread once values arrive.</summary>
    public void MarkFetchDone() => Interlocked.Exchange(ref _isFetchDone, 1);

    protected override void OnWake()
    {
        base.OnWake();
        if (IsDestroyPending)
        {
            return;
        }
        Log.Info(CONSTANT.Prefix + "==========><color=#00FF00>Firebase start Init!</color><==========");
        KeepAcrossLoads(SceneObject);
        _keyConfigs = [.. Oskel_Data.RemoteDataDefault.Keys];
    }

    /// <summary>Passes the default of <paramref name="key"/> to the callback; an unknown key is logged.</summary>
    public void GetValueRemoteAsync(string key, Action<ConfigValue>? callback)
    {
        if (keyConfigs.Contains(key))
        {
            var text = Oskel_Data.RemoteDataDefault[key];
            callback?.Invoke(new ConfigValue(Encoding.ASCII.GetBytes(text), ValueSource.DefaultValue));
            return;
        }
        Log.Error(MissingKey(key));
    }

    /// <summary>Waits for the fetch (polling once a second, up to the time-out) and then gives an empty value.</summary>
    public Task<ConfigValue> GetConfigValueRemote(string key) => GetConfigValueRemote(key, FetchPollMilliseconds, FetchTimeoutMilliseconds);

    internal async Task<ConfigValue> GetConfigValueRemote(string key, int pollMilliseconds, int timeoutMilliseconds)
    {
        var sink = World.CurrentOrNull?.LogSink;
        var waited = 0;
        while (Interlocked.Add(ref _isFetchDone, 0) == 0 && waited < timeoutMilliseconds)
        {
            await Task.Delay(pollMilliseconds).ConfigureAwait(false);
            waited += pollMilliseconds;
        }
        if (Interlocked.Add(ref _isFetchDone, 0) == 0)
        {
            Write(sink, string.Format(CultureInfo.InvariantCulture, CONSTANT.Prefix + "==>Fetch data {0} fail, becuz time out! Check your network please!<==", key));
        }
        else if (!keyConfigs.Contains(key))
        {
            Write(sink, MissingKey(key));
        }
        return new ConfigValue(null, ValueSource.StaticValue);
    }

    /// <summary>Blocks until <see cref="GetConfigValueRemote(string)"/> ends; never call it on the main thread.</summary>
    public ConfigValue GetConfigValueRemoteAsync(string key) => GetConfigValueRemote(key).GetAwaiter().GetResult();

    public int GetValueRemote(string key) => 0;

    public void LogLevelStart(int level, int world) => throw new NotSupportedException("Level events are not available.");

    public void LogLevelEnd(int level, LevelState state, int world) => throw new NotSupportedException("Level events are not available.");

    /// <summary>An event name made safe: blanks become underscores, other characters outside letters, digits, _, + and - go.</summary>
    public static string Checker(string text) => UnsafeCharacters().Replace(text.Replace(" ", "_", StringComparison.Ordinal), "");

    public void LogEventWithOneParam(string name) => Log.Info(CONSTANT.Prefix + "==> LogEvent " + name + " <==");

    public void LogEventWithParameterAsync(string name, Dictionary<string, object> table)
        => Log.Info(CONSTANT.Prefix + " ==> call LogEventWithParameter " + name);

    [GeneratedRegex("[^0-9A-Za-z_+-]")]
    private static partial Regex UnsafeCharacters();

    private static string MissingKey(string key)
        => string.Format(CultureInfo.InvariantCulture, CONSTANT.Prefix + "==>Remote dont have key {0} !<==", key);

    // The wait may end on a worker thread, where no world is current.
    private static void Write(ILogSink? sink, string message)
    {
        if (sink is null)
        {
            Log.Error(message);
        }
        else
        {
            sink.Write(new LogEntry(LogLevel.Error, message, null));
        }
    }
}

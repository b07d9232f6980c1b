using com.plinth.sdk.message;
using Marrowby.Engine;

namespace Plinth;

/// <summary>
/// Real-time client of the publisher's game server: opens the user's session with the stored access token
/// and the attribution device id, reports game sessions, sends analytics events and user properties, and
/// asks for leaderboards, ranks and user records, whose answers it raises as events. Active only where a
/// scene places one; it is kept across scene loads. The host reports focus and pause changes.
/// </summary>
public sealed partial class ServerLogger : SocketConnection, ILogger
{
    /// <summary>Platform code sent with the session start.</summary>
    public const int PLATFORM = 4;

    private static readonly WorldLocal<ServerLogger?> Live = new();

    public List<int> sessionActions = [];
    public float sessionTime;
    public string? sessionId;
    public int appVersion = 1;
    public int appId = 1;
    public string[]? userProperties = [];

    /// <summary>Events waiting for the session; sent, in order, once the server has named it.</summary>
    public List<EventCache> listEventLogOffline = [];

    public static ServerLogger? Instance => Live.Value.OrNull();

    /// <summary>Sets the live client's application id to -1 and its version by the version-code rule.</summary>
    public static void Init()
    {
        Marrowby.Engine.Log.Info("Init ServerLogger");
        if (Instance is { } client)
        {
            client.appId = -1;
            client.appVersion = AppUtils.GetAppVersion();
        }
    }

    /// <summary>Adds actions to the current game session; null is ignored.</summary>
    public void AddGameSession(int[]? actions)
    {
        if (actions is not null)
        {
            sessionActions.AddRange(actions);
        }
    }

    /// <summary>The host calls this when the application gains or loses focus: the game session is reported.</summary>
    public void OnApplicationFocus(bool hasFocus) => SendGameSession();

    /// <summary>The host calls this when the application is paused or resumed: the game session is reported.</summary>
    public void OnApplicationPause(bool paused) => SendGameSession();

    /// <summary>The server's answer to the session start: the token and user record are stored.</summary>
    public void OnInitSession(SCInitSession reply)
    {
        var pref = RemotePref.Instance;
        pref.AccessToken = reply.accessToken;
        pref.UserInfo = reply.userInfo;
        RemotePref.Save();
        Marrowby.Engine.Log.Info("OnInitSession: " + SecretText.MaskedJson(reply), this);
    }

    /// <summary>The server named the game session: cached events go out now.</summary>
    public void OnGameSession(SCGameSession reply)
    {
        Marrowby.Engine.Log.Info("ServerLogger: OnGameSession, sessionId=" + reply.id, this);
        sessionId = reply.id;
        var cached = listEventLogOffline.ToArray();
        listEventLogOffline.Clear();
        foreach (var entry in cached)
        {
            Log(entry.eventName, entry.parameters);
        }
    }

    protected override void OnWake()
    {
        KeepAcrossLoads(this);
        Live.Value = this;
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        RemotePref.Instance.LaunchCount++;
        RemotePref.Save();
    }

    protected override void OnFrame() => sessionTime += GameTime.Delta;

    protected override void OnServerConnect()
    {
        base.OnServerConnect();
        SendInitSession();
    }

    protected override void OnReconnect()
    {
        base.OnReconnect();
        SendInitSession();
    }

    private void SendInitSession()
    {
        var pref = RemotePref.Instance;
        var message = new CSInitSession
        {
            appId = appId,
            accessToken = pref.AccessToken,
            platform = PLATFORM,
            properties = userProperties,
            version = appVersion,
            launchCount = pref.LaunchCount,
            remoteConfigId = pref.RemoteConfigId,
        };
        var world = World.Current;
        SdkServices.AttributionService.GetAdid(adid => world.Post(() =>
        {
            message.advertId = adid;
            Send(message);
        }));
    }

    private void SendGameSession()
        => Send(new CSGameSession
        {
            sessionId = sessionId,
            actions = sessionActions,
            sessionTime = sessionTime,
            launchCount = RemotePref.Instance.LaunchCount,
        });
}

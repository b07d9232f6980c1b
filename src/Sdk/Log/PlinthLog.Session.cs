using System.Globalization;

namespace Plinth;

public sealed partial class PlinthLog
{
    public const int STATUS_OK = 0;
    public const int STATUS_REDIRECT = 1;
    public const int STATUS_DISABLE_LOG = 2;
    public const int STATUS_DISABLE_LOG_WITH_DATA = 3;

    /// <summary>Redirects followed in a row before the session start counts as unanswered and waits for its retry.</summary>
    public const int MAX_REDIRECTS_IN_ROW = 5;

    private const string SessionStartFormat = "session_start/{0}/{1}?version=_i{2}&platform=_i{3}&sessionCount=_i{4}&dateInstall={5}&configId={6}";
    private const string SessionStartNoDateFormat = "session_start/{0}/{1}?version=_i{2}&platform=_i{3}&sessionCount=_i{4}&configId={5}";

    /// <summary>Opens the session with the server unless one is open.</summary>
    public void StartSession()
    {
        if (sessionId is not null)
        {
            return;
        }
        // The install date and configuration id come from the server: escaped, so that no reply can add
        // parameters to the next request. Plain ids and dates read the same either way.
        var config = Escape(configId);
        var path = dateInstall is null
            ? string.Format(CultureInfo.InvariantCulture, SessionStartNoDateFormat, appToken, clientId, appVersion, platform, PlinthSdk.session, config)
            : string.Format(CultureInfo.InvariantCulture, SessionStartFormat, appToken, clientId, appVersion, platform, PlinthSdk.session, Escape(dateInstall), config);
        DoRequest<SessionStartResponse>(JoinUrl(path, null), OnSessionStart);
    }

    private void OnSessionStart(SessionStartResponse? reply)
    {
        if (reply is null)
        {
            RetrySessionLater();
            return;
        }
        switch (reply.status)
        {
            case STATUS_OK when !string.IsNullOrEmpty(reply.sessionId):
                TakeSession(reply);
                initDone?.Invoke();
                ProcessPending();
                break;
            case STATUS_REDIRECT when IsUsableBaseUrl(reply.baseUrl) && _redirectsInRow < MAX_REDIRECTS_IN_ROW:
                if (_redirectsInRow == 0)
                {
                    _baseBeforeRedirects = baseUrl;
                }
                _redirectsInRow++;
                baseUrl = reply.baseUrl!.TrimEnd('/');
                StartSession();
                break;
            case STATUS_DISABLE_LOG:
                disableLog = true;
                Marrowby.Engine.Log.Info("Plinth log disabled", this);
                break;
            case STATUS_DISABLE_LOG_WITH_DATA when !string.IsNullOrEmpty(reply.sessionId):
                TakeSession(reply);
                disableLog = true;
                initDone?.Invoke();
                break;
            default:
                // Unknown status, a reply without its session id, or a redirect that cannot be followed.
                RetrySessionLater();
                break;
        }
    }

    private void RetrySessionLater()
    {
        // A chain of redirects that ended without a session leaves no address worth keeping: the retry
        // starts again from the address the chain started at.
        if (_redirectsInRow > 0 && _baseBeforeRedirects is not null)
        {
            baseUrl = _baseBeforeRedirects;
        }
        _redirectsInRow = 0;
        DelayCall(SESSION_START_RETRY_TIME, StartSession);
    }

    private void TakeSession(SessionStartResponse reply)
    {
        _redirectsInRow = 0;
        sessionId = reply.sessionId;
        configId = string.IsNullOrEmpty(reply.configId) ? "default" : reply.configId;
        if (reply.data is { Length: > MAX_DATA_LENGTH } huge)
        {
            Marrowby.Engine.Log.Warning($"Plinth log data of {huge.Length} characters is longer than {MAX_DATA_LENGTH}; the previous data is kept", this);
        }
        else
        {
            data = reply.data ?? "";
        }
        dateInstall = string.IsNullOrEmpty(reply.dateInstall) ? null : reply.dateInstall;
        SdkPrefs.SetString(CONFIG_ID, configId);
        SdkPrefs.SetString(DATE_INSTALL, dateInstall ?? "");
        SdkPrefs.SetString(DATA, data);
        Debug("sessionId: " + sessionId);
    }

    private static bool IsUsableBaseUrl(string? url)
        => Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}

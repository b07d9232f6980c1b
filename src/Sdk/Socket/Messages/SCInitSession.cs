using Plinth;

namespace com.plinth.sdk.message;

/// <summary>The server's answer to a session start: the session's access token and the user's record.</summary>
[EventIO(Events.INIT_SESSION)]
public sealed class SCInitSession
{
    public string? accessToken;
    public UserInfo? userInfo;
}

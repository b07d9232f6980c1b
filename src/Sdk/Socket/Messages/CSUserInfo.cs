using Plinth;

namespace com.plinth.sdk.message;

/// <summary>Asks for a user's record; no user id means the own user.</summary>
[EventIO(Events.USER_INFO)]
public sealed class CSUserInfo
{
    public string? userId;
    public string[]? properties;
}

/*
 * Delivered to ServerLogger.ReceiveUserInfo, which raises OnUserInfo on the main thread.
 */
using Plinth;

namespace com.plinth.sdk.message;

/// <summary>A user's record.</summary>
[EventIO(Events.USER_INFO)]
public sealed class SCUserInfo
{
    public UserInfo? userInfo;
    public string? userId;
}

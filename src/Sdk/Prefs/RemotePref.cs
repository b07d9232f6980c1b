using com.plinth.sdk.message;

namespace Plinth;

/// <summary>The socket client's session data, kept across launches.</summary>
[Pref("remote_pref")]
public sealed class RemotePref : BasePref<RemotePref>
{
    /// <summary>The socket session's access token.</summary>
    public string? AccessToken { get; set; }

    /// <summary>Launches counted by the socket client.</summary>
    public int LaunchCount { get; set; }

    /// <summary>The user's public record.</summary>
    public UserInfo? UserInfo { get; set; }

    /// <summary>Configuration id reported to the server.</summary>
    public int RemoteConfigId { get; set; }
}

/*
 * Carries the session start, which ServerLogger sends on connect and again on reconnect once the
 * device id callback has run.
 */
using Marrowby.Engine;
using Plinth;

namespace com.plinth.sdk.message;

/// <summary>Opens the user's session on the game server.</summary>
[EventIO(Events.INIT_SESSION)]
public sealed class CSInitSession
{
    public string? accessToken;
    public int platform;
    public int version;
    public string? timeZone = TimeZoneInfo.Local.StandardName;
    public string? advertId;
    public int remoteConfigId;
    public int launchCount;
    /// <summary>
    /// Null when there is no current world; the settings are then not read.
    /// </summary>
    public string? packageName = World.CurrentOrNull is null ? null : SdkSettings.Current.ApplicationIdentifier;
    public int appId;
    public string[]? properties;
}

using Plinth;

namespace com.plinth.sdk.message;

/// <summary>The id the server gave the game session.</summary>
[EventIO(Events.GAME_SESSION)]
public sealed class SCGameSession
{
    public string? id;
}

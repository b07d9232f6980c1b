using Plinth;

namespace com.plinth.sdk.message;

/// <summary>A game session's length in seconds and the actions taken in it.</summary>
[EventIO(Events.GAME_SESSION)]
public sealed class CSGameSession
{
    public float sessionTime;
    public int launchCount;
    public string? sessionId;
    public List<int>? actions;
}

using Plinth;

namespace com.plinth.sdk.message;

/// <summary>Asks the server to recompute a user's rank.</summary>
[EventIO(Events.FETCH_RANK)]
public sealed class CSFetchRank
{
    public int leaderBoardId;
    public string? userId;
}

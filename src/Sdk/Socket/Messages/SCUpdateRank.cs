using Plinth;

namespace com.plinth.sdk.message;

/// <summary>A user's new rank out of the total.</summary>
[EventIO(Events.UPDATE_RANK)]
public sealed class SCUpdateRank
{
    public string? id;
    public long rank;
    public long total;
    public int leaderBoardId;
}

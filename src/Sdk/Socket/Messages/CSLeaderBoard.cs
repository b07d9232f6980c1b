using Plinth;

namespace com.plinth.sdk.message;

/// <summary>Asks for the rows <c>from</c> to <c>to</c> of a leaderboard.</summary>
[EventIO(Events.LEADER_BOARD)]
public sealed class CSLeaderBoard
{
    public int leaderBoardId;
    public int from;
    public int to;
    public string[]? properties;
}

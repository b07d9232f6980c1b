using Plinth;

namespace com.plinth.sdk.message;

/// <summary>Rows of a leaderboard within a score range.</summary>
[EventIO(Events.RANGE_BOARD)]
public sealed class SCRangeBoard
{
    public List<UserInfo>? userInfos;
    public int leaderBoardId;
    public int offset;
    public int count;
}

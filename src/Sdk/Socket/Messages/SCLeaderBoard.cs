/*
 * Reaches ServerLogger.ReceiveLeaderBoard, which Register binds through this class's EventIO
 * attribute.
 */
using Plinth;

namespace com.plinth.sdk.message;

/// <summary>Rows of a leaderboard.</summary>
[EventIO(Events.LEADER_BOARD)]
public sealed class SCLeaderBoard
{
    public List<UserInfo>? userInfos;
    public int leaderBoardId;
}

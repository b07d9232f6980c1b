using Plinth;

namespace com.plinth.sdk.message;

/// <summary>The users just below and above the own rank, with their rank spans.</summary>
[EventIO(Events.RANK_NOTIFY)]
public sealed class SCRankNotify
{
    public long rankBelowFrom;
    public long rankBelowTo;
    public UserInfo? below;
    public UserInfo? above;
    public long rankAboveFrom;
    public long rankAboveTo;
    public int leaderBoardId;
}

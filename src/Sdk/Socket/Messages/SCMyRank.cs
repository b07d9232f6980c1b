using Plinth;

namespace com.plinth.sdk.message;

/// <summary>The own rank and its neighbours.</summary>
[EventIO(Events.MY_RANK)]
public sealed class SCMyRank
{
    public List<UserInfo>? userInfos;
    public int leaderBoardId;
}

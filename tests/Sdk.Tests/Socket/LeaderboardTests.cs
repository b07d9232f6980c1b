using com.plinth.sdk.message;

namespace Plinth.Tests.Socket;

public sealed class LeaderboardTests : ServerWorld
{
    [NodeFact]
    public void TheFacadeAsksForBoardsRanksAndUsersAndItsListenersStaySubscribed()
    {
        var client = StartSession();
        var boards = new List<SCLeaderBoard?>();
        var others = new List<SCLeaderBoard?>();
        PlinthSdk.GetTopRank(5, 3, ["level"], boards.Add);
        StepUntil(() => boards.Count == 1);
        Assert.Equal(5, boards[0]!.leaderBoardId);
        Assert.Equal(["u-rank-0", "u-rank-1", "u-rank-2"], boards[0]!.userInfos!.Select(u => u.id));
        Assert.Equal(20, boards[0]!.userInfos![2].GetIntProperty("level", -1));
        var request = Server.Args("leader_board").Single();
        Assert.Equal("""{"leaderBoardId":5,"from":0,"to":3,"properties":["level"]}""", request.GetRawText());

        PlinthSdk.GetTopRank(6, 1, null, others.Add);
        StepUntil(() => others.Count == 1);
        Assert.Equal(2, boards.Count);

        var ranks = new List<SCMyRank?>();
        var updates = new List<SCUpdateRank>();
        client.OnUpdateRank += updates.Add;
        PlinthSdk.GetNearbyMyRank(1, 2, 2, null, ranks.Add);
        StepUntil(() => ranks.Count == 1 && updates.Count == 1);
        Assert.Equal([8, 9, 10, 11, 12], ranks[0]!.userInfos!.Select(u => u.rank));
        Assert.Equal(5_000_000_000L, updates[0].total);
        PlinthSdk.GetMyRank(1, null, null);
        StepUntil(() => ranks.Count == 2);
        Assert.Equal([0, 0], Server.Args("my_rank").Last().EnumerateObject().Where(p => p.Name is "above" or "below").Select(p => p.Value.GetInt32()));

        var users = new List<SCUserInfo?>();
        PlinthSdk.GetMyUserInfo(["level"], users.Add);
        StepUntil(() => users.Count == 1);
        Assert.Equal("u-self", users[0]!.userInfo!.id);
        Assert.Equal(System.Text.Json.JsonValueKind.Null, Server.Args("user_info").Single().GetProperty("userId").ValueKind);

        PlinthSdk.UpdateUserInfo(["name", "Gran", "age", 81, "odd"]);
        StepUntil(() => Server.Args("update_property").Any());
        Assert.Equal("""{"keyValues":{"name":"Gran","age":"81"},"properties":null}""", Server.Args("update_property").Single().GetRawText());
    }
}

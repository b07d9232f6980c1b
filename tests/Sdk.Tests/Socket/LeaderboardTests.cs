/*
 * Runs leaderboard, rank and user requests against the scripted server within one session. Each
 * step sends a request, steps frames until the reply has filled a list, and then checks the reply,
 * the raw JSON the server received, or both. Listeners stay subscribed, so the order of steps
 * matters: later counts include replies to earlier callbacks.
 */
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
        // Comparing raw text also pins the names and the order of the fields on the wire.
        Assert.Equal("""{"leaderBoardId":5,"from":0,"to":3,"properties":["level"]}""", request.GetRawText());

        PlinthSdk.GetTopRank(6, 1, null, others.Add);
        StepUntil(() => others.Count == 1);
        // The first callback is still subscribed and receives the board 6 reply too, so its list
        // grows from one to two.
        Assert.Equal(2, boards.Count);

        var ranks = new List<SCMyRank?>();
        var updates = new List<SCUpdateRank>();
        client.OnUpdateRank += updates.Add;
        PlinthSdk.GetNearbyMyRank(1, 2, 2, null, ranks.Add);
        // One request brings two events here, the rank reply and a rank update, and they are
        // awaited together.
        StepUntil(() => ranks.Count == 1 && updates.Count == 1);
        // Two above and two below rank 10 make five users.
        Assert.Equal([8, 9, 10, 11, 12], ranks[0]!.userInfos!.Select(u => u.rank));
        // Larger than an int can hold, so the total has to travel as a long.
        Assert.Equal(5_000_000_000L, updates[0].total);
        // No callback is passed, yet ranks receives the reply through its earlier subscription.
        PlinthSdk.GetMyRank(1, null, null);
        StepUntil(() => ranks.Count == 2);
        // Uses the same my_rank event as the nearby request, with both distances zero.
        Assert.Equal([0, 0], Server.Args("my_rank").Last().EnumerateObject().Where(p => p.Name is "above" or "below").Select(p => p.Value.GetInt32()));

        var ranges = new List<SCRangeBoard>();
        var notices = new List<SCRankNotify>();
        client.OnRangeBoard += ranges.Add;
        client.OnRankNotify += notices.Add;
        client.GetRangeBoard(2, 10.5, true, 99.25, false, 4, 2, ["level"]);
        client.FetchRank(2, "u-9");
        StepUntil(() => ranges.Count == 1 && notices.Count == 1);
        Assert.Equal(
            """{"leaderBoardId":2,"startScore":10.5,"startScoreInclusive":true,"endScore":99.25,"endScoreInclusive":false,"offset":4,"count":2,"properties":["level"]}""",
            Server.Args("range_board").Single().GetRawText());
        Assert.Equal("""{"leaderBoardId":2,"userId":"u-9"}""", Server.Args("fetch_rank").Single().GetRawText());
        Assert.Equal((4, 2), (ranges[0].offset, ranges[0].count));
        // Offset 4 and count 2 select the entries numbered 4 and 5.
        Assert.Equal(["u-score-4", "u-score-5"], ranges[0].userInfos!.Select(u => u.id));
        Assert.Equal((4_000_000_001L, "u-above", 2), (notices[0].rankBelowFrom, notices[0].above!.id, notices[0].leaderBoardId));

        var users = new List<SCUserInfo?>();
        PlinthSdk.GetMyUserInfo(["level"], users.Add);
        StepUntil(() => users.Count == 1);
        Assert.Equal("u-self", users[0]!.userInfo!.id);
        // A null userId is how the request asks for the session's own user.
        Assert.Equal(System.Text.Json.JsonValueKind.Null, Server.Args("user_info").Single().GetProperty("userId").ValueKind);

        // The list is read as name and value pairs: 81 is sent as text, and the last name, having
        // no value, is left out.
        PlinthSdk.UpdateUserInfo(["name", "Gran", "age", 81, "odd"]);
        StepUntil(() => Server.Args("update_property").Any());
        Assert.Equal("""{"keyValues":{"name":"Gran","age":"81"},"properties":null}""", Server.Args("update_property").Single().GetRawText());
    }
}

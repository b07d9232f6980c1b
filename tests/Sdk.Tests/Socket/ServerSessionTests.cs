/*
 * Drives the SDK's socket client against a scripted node server and checks both the messages the
 * server received and what the client kept. Each test calls StartSession, which starts the server
 * on first use of Server and returns once the client is connected and has a stored token. After
 * that, StepUntil waits for a condition and the Server.Args lists show what arrived, in order.
 * Replies depend on the request values and on how many sessions that server has opened.
 */
using System.Text.Json;
using Marrowby.Engine;

namespace Plinth.Tests.Socket;

public sealed class ServerSessionTests : ServerWorld
{
    [NodeFact]
    public void TheSessionOpensWithTheStoredStateAndTheTokenIsStoredButMaskedInTheLog()
    {
        var client = StartSession();
        var init = Server.Args("init_session").Single();
        // No token is stored before the first session, so it goes out as JSON null and the server
        // issues one.
        Assert.Equal(JsonValueKind.Null, init.GetProperty("accessToken").ValueKind);
        Assert.Equal(4, init.GetProperty("platform").GetInt32());
        Assert.Equal(1, init.GetProperty("launchCount").GetInt32());
        Assert.Equal(1, init.GetProperty("appId").GetInt32());
        Assert.Equal(1, init.GetProperty("version").GetInt32());
        Assert.Equal(32, init.GetProperty("advertId").GetString()!.Length);
        Assert.Equal(Settings.ApplicationIdentifier, init.GetProperty("packageName").GetString());
        Assert.False(string.IsNullOrEmpty(init.GetProperty("timeZone").GetString()));
        Assert.Equal(0, init.GetProperty("properties").GetArrayLength());

        var pref = RemotePref.Instance;
        // The server puts its session count in the token and the user id, hence the 1 in both. It
        // builds the user with rank 7 and sets level to rank times ten as text, hence "70".
        Assert.StartsWith("token-issued-1-", pref.AccessToken, StringComparison.Ordinal);
        Assert.Equal("u-1", pref.UserInfo!.id);
        Assert.Equal("70", pref.UserInfo.GetProperty("level", null));
        var line = Assert.Single(LogLines.Entries, e => e.Message.StartsWith("OnInitSession: ", StringComparison.Ordinal)).Message;
        Assert.DoesNotContain(pref.AccessToken!, line, StringComparison.Ordinal);
        // Only the last four characters of the token may show in the log, after four asterisks.
        Assert.Contains("\"accessToken\":\"****" + pref.AccessToken![^4..] + "\"", line, StringComparison.Ordinal);
        Assert.Contains("\"u-1\"", line, StringComparison.Ordinal);
    }

    [NodeFact]
    public void AGameSessionReportsTimeAndActionsThenFlushesCachedEventsAndLogsSendOnlyWholePairs()
    {
        var client = StartSession();
        client.AddGameSession([3, 5]);
        // A null action list is accepted and adds no actions: the report below still holds just 3
        // and 5.
        client.AddGameSession(null);
        client.listEventLogOffline.Add(new EventCache { eventName = "cached", parameters = ["k", 1] });
        client.OnApplicationPause(true);
        // sessionId is filled from the server's game_session reply, so the report itself still
        // carries a null sessionId.
        StepUntil(() => client.sessionId is not null);

        var session = Server.Args("game_session").Single();
        Assert.Equal([3, 5], session.GetProperty("actions").EnumerateArray().Select(a => a.GetInt32()));
        Assert.True(session.GetProperty("sessionTime").GetSingle() > 0f);
        Assert.Equal(1, session.GetProperty("launchCount").GetInt32());
        Assert.Equal(JsonValueKind.Null, session.GetProperty("sessionId").ValueKind);
        Assert.Equal("gs-1", client.sessionId);
        Assert.Empty(client.listEventLogOffline);

        // The pair with a null value is dropped and the others are sent as text, so 1.5 becomes
        // "1.5".
        client.Log("direct", ["a", 1.5, "skipped", null, "b", "x"]);
        // An event with no pairs is not sent. Later events follow it on the same connection, so if
        // it were sent it would appear in the list below and break the comparison.
        client.Log("no pairs", []);
        client.LogAdRevenue("max", 0.0125, "USD", ["placement", "Revive"]);
        client.LogIAP("candy_pack", 1.99, "EUR", null!, null);
        StepUntil(() => Server.Args("log").Count() == 4);
        // Raw text is compared, so key order counts too: the event name comes last, and a null
        // receipt is sent as an empty string.
        Assert.Equal(
            [
                """{"k":"1","event":"cached"}""",
                """{"a":"1.5","b":"x","event":"direct"}""",
                """{"source":"max","revenue":"0.0125","currency":"USD","placement":"Revive","event":"ad_revenue"}""",
                """{"product_id":"candy_pack","receipt":"","revenue":"1.99","currency":"EUR","event":"in_app_purchase"}""",
            ],
            Server.Args("log").Select(a => a.GetRawText()));
    }

    [NodeFact]
    public void ADroppedConnectionComesBackAndOpensTheSessionAgainWithTheStoredToken()
    {
        var client = StartSession();
        var token = RemotePref.Instance.AccessToken;
        var firstSocket = Server.Received.First(e => e.GetProperty("event").GetString() == "connection").GetProperty("socket").GetString();

        // The server closes the connection on this event, so the client has to reconnect by
        // itself.
        client.Send("test_drop", new { });
        StepUntil(() => Server.Args("init_session").Count() == 2, timeoutMs: 15000);
        StepUntil(client.IsConnected);
        // The extra half second gives a surplus init_session time to arrive before the exact count
        // is checked.
        Run(0.5f);

        var again = Server.Args("init_session").ToArray();
        Assert.Equal(2, again.Length);
        Assert.Equal(token, again[1].GetProperty("accessToken").GetString());
        var reconnect = Server.Received.Last(e => e.GetProperty("event").GetString() == "connection");
        Assert.NotEqual(firstSocket, reconnect.GetProperty("socket").GetString());
        // The reconnect names the previous socket id in its query, while the server gives the new
        // connection an id of its own.
        Assert.Equal(firstSocket, reconnect.GetProperty("query").GetProperty(SocketConnection.SESSION_QUERY).GetString());
        Assert.Equal(token, RemotePref.Instance.AccessToken);
    }

    [NodeFact]
    public void AMalformedReplyIsLoggedAndSkippedAndAPartialOneKeepsItsDefaults()
    {
        var client = StartSession();
        var boards = new List<com.plinth.sdk.message.SCLeaderBoard>();
        client.OnLeaderBoard += boards.Add;
        // Board 99 draws two bad replies, a bare string and an object whose userInfos is a number,
        // hence two errors below. Board 98 draws a reply without a board id whose single row has
        // only an id. It is answered last, so once it arrives both bad replies have been handled.
        client.GetLeaderBoard(99, 0, 1, null);
        client.GetLeaderBoard(98, 0, 1, null);
        StepUntil(() => boards.Count == 1);

        Assert.Equal(2, LogLines.Entries.Count(e => e.Level == LogLevel.Error && e.Message.Contains("Socket event 'leader_board'", StringComparison.Ordinal)));
        var partial = boards[0];
        Assert.Equal(0, partial.leaderBoardId);
        var row = Assert.Single(partial.userInfos!);
        Assert.Equal("bare", row.id);
        Assert.Equal(0, row.rank);
        Assert.Empty(row.properties);
        Assert.True(client.IsConnected());
    }
}

/*
 * Sends property, leaderboard, rank and user-record requests and raises the server's messages as
 * C# events. Each request is a message object whose EventIO attribute gives Send the event name;
 * without a socket it is dropped. Requests return nothing: answers arrive later on the main
 * thread, and nothing here pairs an answer with its request. The Receive methods are called by
 * reflection, after InitConnection has registered this object.
 */
using com.plinth.sdk.message;

namespace Plinth;

public sealed partial class ServerLogger
{
    public event Action<SCLeaderBoard>? OnLeaderBoard;
    public event Action<SCMyRank>? OnMyRank;
    public event Action<SCRangeBoard>? OnRangeBoard;
    public event Action<SCRankNotify>? OnRankNotify;
    public event Action<SCUpdateRank>? OnUpdateRank;
    public event Action<SCUserInfo>? OnUserInfo;

    /// <summary>Updates properties of the own user from a key/value array.</summary>
    public void UpdateProperty(object?[]? keyValues) => UpdateProperty(null, keyValues);

    /// <summary>Updates properties of the own user; nothing is sent for no pairs.</summary>
    public void UpdateProperty(string[]? properties, object?[]? keyValues)
    {
        if (keyValues is not { Length: > 0 })
        {
            return;
        }
        var message = new CSUpdateProperty { properties = properties };
        foreach (var (key, value) in Pairs(keyValues))
        {
            // Pairs skips a pair with a null on either side and a last key without a value, so
            // ["a", 1, "b", null, "c"] yields only a = "1"; a repeated key keeps its last value.
            message.keyValues[key] = value;
        }
        Send(message);
    }

    public void GetLeaderBoard(int leaderBoardId, int from, int to, string[]? properties)
        => Send(new CSLeaderBoard { leaderBoardId = leaderBoardId, from = from, to = to, properties = properties });

    public void GetMyRank(int leaderBoardId, int above, int below, string[]? properties)
        => Send(new CSMyRank { leaderBoardId = leaderBoardId, above = above, below = below, properties = properties });

    public void FetchRank(int leaderBoardId, string? userId)
        => Send(new CSFetchRank { leaderBoardId = leaderBoardId, userId = userId });

    public void GetRangeBoard(int leaderBoardId, double startScore, bool startScoreInclusive, double endScore, bool endScoreInclusive, int offset, int count, string[]? properties)
        => Send(new CSRangeBoard
        {
            leaderBoardId = leaderBoardId,
            startScore = startScore,
            startScoreInclusive = startScoreInclusive,
            endScore = endScore,
            endScoreInclusive = endScoreInclusive,
            offset = offset,
            count = count,
            properties = properties,
        });

    /// <summary>Asks for a user's record; a null id asks for the own user.</summary>
    public void GetUserInfo(string? userId, string[]? properties)
        => Send(new CSUserInfo { userId = userId, properties = properties });

    /// <summary>
    /// Register finds this method because it is public, returns void and takes one parameter whose
    /// type carries EventIO; changing any of these unbinds it from the event.
    /// </summary>
    public void ReceiveLeaderBoard(SCLeaderBoard reply) => Raise(OnLeaderBoard, reply, "ReceiveLeaderBoard: ");

    public void ReceiveMyRank(SCMyRank reply) => Raise(OnMyRank, reply, "ReceiveMyRank: ");

    public void ReceiveRankNotify(SCRankNotify reply) => Raise(OnRankNotify, reply, "ReceiveRankNotify: ");

    public void ReceiveUpdateRank(SCUpdateRank reply) => Raise(OnUpdateRank, reply, "ReceiveUpdateRank: ");

    public void ReceiveRangeBoard(SCRangeBoard reply) => Raise(OnRangeBoard, reply, "ReceiveRangeBoard: ");

    public void ReceiveUserInfo(SCUserInfo reply) => Raise(OnUserInfo, reply, "ReceiveUserInfo: ");

    private void Raise<T>(Action<T>? listeners, T reply, string logPrefix)
    {
        // A listener that throws stops the later listeners and the log line below; for a socket
        // event, Run catches the exception and logs it.
        listeners?.Invoke(reply);
        // The full name is needed because plain Log means this class's own Log method here.
        Marrowby.Engine.Log.Info(logPrefix + SecretText.MaskedJson(reply), this);
    }
}

using com.plinth.sdk.message;

namespace Plinth;

public static partial class PlinthSdk
{
    /// <summary>Updates the own user's properties on the game server; nothing before start-up or without a socket client.</summary>
    public static void UpdateUserInfo(object?[]? keyValues)
    {
        if (isInitialized && ServerLogger.Instance is { } client)
        {
            client.UpdateProperty(keyValues);
        }
    }

    /// <summary>Asks for the own user's record.</summary>
    public static void GetMyUserInfo(string[]? keys, Action<SCUserInfo?>? actionGetUserInfo) => GetUserInfo(null, keys, actionGetUserInfo);

    /// <summary>
    /// Asks for a user's record. Before start-up or without a socket client the callback gets null at once;
    /// otherwise it stays subscribed and gets this and every later user-info reply.
    /// </summary>
    public static void GetUserInfo(string? userId, string[]? keys, Action<SCUserInfo?>? actionGetUserInfo)
    {
        if (Client(actionGetUserInfo) is not { } client)
        {
            return;
        }
        client.OnUserInfo += reply => actionGetUserInfo?.Invoke(reply);
        client.GetUserInfo(userId, keys);
    }

    /// <summary>Asks for leaderboard rows 0 to <paramref name="numRow"/>; the callback stays subscribed, as for <see cref="GetUserInfo"/>.</summary>
    public static void GetTopRank(int boardId, int numRow, string[]? key, Action<SCLeaderBoard?>? actionGetLeaderBoard)
    {
        if (Client(actionGetLeaderBoard) is not { } client)
        {
            return;
        }
        client.OnLeaderBoard += reply => actionGetLeaderBoard?.Invoke(reply);
        client.GetLeaderBoard(boardId, 0, numRow, key);
    }

    /// <summary>Asks for the own rank with neighbours above and below; the callback stays subscribed.</summary>
    public static void GetNearbyMyRank(int boardId, int numAbove, int numBelow, string[]? key, Action<SCMyRank?>? actionGetMyRank)
    {
        if (Client(actionGetMyRank) is not { } client)
        {
            return;
        }
        client.OnMyRank += reply => actionGetMyRank?.Invoke(reply);
        client.GetMyRank(boardId, numAbove, numBelow, key);
    }

    /// <summary>Asks for the own rank without neighbours; the callback stays subscribed.</summary>
    public static void GetMyRank(int boardId, string[]? key, Action<SCMyRank?>? actionGetMyRank) => GetNearbyMyRank(boardId, 0, 0, key, actionGetMyRank);

    private static ServerLogger? Client<T>(Action<T?>? callback)
        where T : class
    {
        if (isInitialized && ServerLogger.Instance is { } client)
        {
            return client;
        }
        callback?.Invoke(null);
        return null;
    }
}

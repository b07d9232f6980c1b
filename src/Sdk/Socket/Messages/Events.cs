/*
 * Names the socket events that EventIO attributes tie to message classes; a request and its answer
 * can share one name, as INIT_SESSION does.
 */
namespace com.plinth.sdk.message;

/// <summary>Event names of the game server's socket protocol.</summary>
public static class Events
{
    public const string INIT_SESSION = "init_session";
    /// <summary>
    /// Emitted by ServerLogger.Log with a plain string map instead of a message class.
    /// </summary>
    public const string LOG = "log";
    public const string GAME_SESSION = "game_session";
    public const string UPDATE_PROPERTY = "update_property";
    public const string LEADER_BOARD = "leader_board";
    public const string MY_RANK = "my_rank";
    public const string FETCH_RANK = "fetch_rank";
    public const string RANK_NOTIFY = "rank_notify";
    public const string UPDATE_RANK = "update_rank";
    public const string RANGE_BOARD = "range_board";
    public const string USER_INFO = "user_info";
}

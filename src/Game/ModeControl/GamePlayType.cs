/// <summary>
/// The play type of a map: picks the round manager and the menu group. The value names are also text in
/// stored-setting keys and analytics event names, so they never change.
/// </summary>
public enum GamePlayType
{
    StealCandy = 0,
    StealHomeAlone = 1,
    StealThief = 2,
}

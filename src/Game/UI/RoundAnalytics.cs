/// <summary>The analytics name of the current round: play type and map.</summary>
public static class RoundAnalytics
{
    public static string Name()
    {
        var mode = GameManager.Instance?.gameModeCSO;
        return "GamePlayType" + (mode?._gamePlayType ?? GamePlayType.StealCandy) + "Map" + (mode?._name ?? "");
    }

    /// <summary>The current play type; steal candy when no map is chosen.</summary>
    public static GamePlayType PlayType => GameManager.Instance?.gameModeCSO?._gamePlayType ?? GamePlayType.StealCandy;
}

/// <summary>Phase of a poison duel.</summary>
public enum GameState
{
    None = 0,
    Injecting = 1,
    PlayerTurn = 2,
    BotTurn = 3,
    GameOver = 4,
}

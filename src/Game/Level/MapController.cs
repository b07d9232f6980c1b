namespace _Marrowby.Scripts;

/// <summary>The level's map: raises the map start and the call to put the player back on the spawn point.</summary>
public class MapController
{
    public MapController(GamePlayController gamePlayController)
    {
        GamePlayController = gamePlayController;
        PlayerController = gamePlayController.PlayerController;
    }

    public GamePlayController GamePlayController { get; set; }

    public PlayerController PlayerController { get; set; }

    /// <summary>Raised when the map starts; nothing in the game listens.</summary>
    public event Action? OnStartGame;

    /// <summary>Raised to put the player back on the spawn point.</summary>
    public event Action? OnPlayerStartPoint;

    public void InvokeOnStartGame() => OnStartGame?.Invoke();

    public void InvokeOnPlayerStartPoint() => OnPlayerStartPoint?.Invoke();
}

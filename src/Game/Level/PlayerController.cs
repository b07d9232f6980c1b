using _Marrowby.Scripts;

/// <summary>The level's way to its player.</summary>
public class PlayerController
{
    public PlayerController(GamePlayController gamePlayController)
    {
        GamePlayController = gamePlayController;
        CurrentCheckpointIndex = -1;
    }

    public Player? Player { get; set; }

    public GamePlayController GamePlayController { get; set; }

    // Declared for level code to come; nothing raises them yet.
#pragma warning disable CS0067
    /// <summary>Nothing raises or listens to it.</summary>
    public event Action? OnPlayerRevived;

    /// <summary>Nothing raises or listens to it.</summary>
    public event Action? OnPlayerDied;

    /// <summary>Nothing raises or listens to it.</summary>
    public event Action? OnPlayerSetParent;
#pragma warning restore CS0067

    /// <summary>Nothing reads it.</summary>
    public int CurrentCheckpointIndex { get; set; }

    public FloatingJoystick? Joystick => GamePlayController.MoveJoystick;

    public UIManager? UIController => UIManager.Instance;

    public MapController MapController => GamePlayController.MapController;

    public void SetPlayer(Player? player) => Player = player;
}

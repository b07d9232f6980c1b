namespace _Marrowby.Scripts;

/// <summary>The plain controller tree of one level: the on-screen controls, the player's and the map's controllers.</summary>
public class GamePlayController
{
    public GamePlayController(FloatingJoystick? moveJoystick, TouchField? cameraJoystick)
    {
        MoveJoystick = moveJoystick;
        CameraJoystick = cameraJoystick;
        // The map controller copies the player controller, so that one is made first.
        PlayerController = new PlayerController(this);
        MapController = new MapController(this);
    }

    public FloatingJoystick? MoveJoystick { get; set; }

    public TouchField? CameraJoystick { get; set; }

    public MapController MapController { get; set; }

    public PlayerController PlayerController { get; set; }
}

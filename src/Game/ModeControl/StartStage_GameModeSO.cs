using Marrowby.Engine;

namespace _Marrowby.Scripts.ModeControl;

/// <summary>
/// Strategy that creates a map's level. A stage asset may be shared by several maps, so it always works on
/// the current map of <see cref="GameManager"/>.
/// </summary>
public abstract class StartStage_GameModeSO : ConfigAsset
{
    /// <summary>A music name; nothing reads it.</summary>
    public string BGM = "";

    /// <summary>The current map.</summary>
    public GameModeCSO? _gameModeCSO => GameManager.Instance?.CurrentGameMode;

    /// <summary>Instantiates the current stage's level template and sets its view tree up.</summary>
    public virtual void SpawnGameMode()
    {
        var template = _gameModeCSO?.CurrentStage?._prefab;
        if (template is null)
        {
            Log.Error("The current map has no stage template to create.");
            return;
        }
        var view = EngineObject.Instantiate(template, template.Transform.Position, template.Transform.Rotation);
        var controller = new GamePlayController(view.moveControlJoystick, view.cameraControlJoystick);
        view.Setup(controller);
    }

    public abstract void CreateGame();
}

using System.Collections;
using Marrowby.Engine;
using Plinth;

/// <summary>
/// The gameplay scene's level creator: shortly after the scene opens it plays the transition and has the
/// current map's start stage create the level.
/// </summary>
public class GameCreator : Component
{
    private const float TransitionDelay = 0.5f;
    private const float CreateDelay = 0.3f;

    /// <summary>Reloads the gameplay scene; no game path calls it.</summary>
    public void RestartGame()
    {
        PlinthSdk.LogEvent("Replay", []);
        Scenes.Load(GameManager.GameplayScene);
    }

    public void DespawnAll()
    {
    }

    protected override void OnFirstFrame() => StartRoutine(CreateLevel());

    private IEnumerator CreateLevel()
    {
        yield return new WaitSeconds(TransitionDelay);
        var manager = GameManager.Instance;
        if (manager is null)
        {
            Log.Error("No game manager to create the level for.", this);
            yield break;
        }
        manager.gameCreator = this;
        manager.changeScenePanel?.Init();
        yield return new WaitSeconds(CreateDelay);
        var stage = manager.gameModeCSO?._startStage;
        if (stage is null)
        {
            Log.Error("No current map with a start stage; the scene stays without a level.", this);
            yield break;
        }
        stage.CreateGame();
        PlinthAdsSdk.ShowBanner();
    }
}

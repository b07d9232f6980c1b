using System.Collections;
using Marrowby.Engine;
using Plinth;

/// <summary>
/// The gameplay scene's level creator: under the closed curtain (closed first when the scene was opened without
/// it) it has the current map's start stage create the level, lets the level run its first frame, and only then
/// opens the curtain, so the first frame shown is a ready level.
/// </summary>
public class GameCreator : Component
{
    /// <summary>Reloads the gameplay scene; no game path calls it.</summary>
    public void RestartGame()
    {
        PlinthSdk.LogEvent("Replay", []);
        if (GameManager.Instance is { } manager)
        {
            manager.OpenGameplay(fromRound: true);
        }
        else
        {
            Scenes.Load(GameManager.GameplayScene);
        }
    }

    public void DespawnAll()
    {
    }

    /// <summary>Whether the level is built and has run its first frame; the curtain opens from then on.</summary>
    public bool LevelReady { get; private set; }

    protected override void OnFirstFrame() => StartRoutine(CreateLevel());

    private IEnumerator CreateLevel()
    {
        var manager = GameManager.Instance;
        if (manager is null)
        {
            Log.Error("No game manager to create the level for.", this);
            yield break;
        }
        manager.gameCreator = this;
        if (manager.changeScenePanel is { } curtain && !curtain.IsCovering)
        {
            curtain.Cover();
            while (!curtain.IsCovering)
            {
                yield return null;
            }
        }

        // The scene's own first frames come first, so the stage finds the panels and managers it fills.
        yield return null;
        var stage = manager.gameModeCSO?._startStage;
        if (stage is null)
        {
            Log.Error("No current map with a start stage; the scene stays without a level.", this);
            manager.changeScenePanel?.Reveal();
            yield break;
        }
        stage.CreateGame();
        PlinthAdsSdk.ShowBanner();

        // The level's components run their first frame before anything of it is shown.
        yield return null;
        // Building a level leaves tens of megabytes of garbage; collected now, behind the closed curtain, the
        // round's own allocations reuse that room instead of growing the process beside it.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        LevelReady = true;
        manager.changeScenePanel?.Reveal();
    }
}

/*
 * Checks that saved progress outlives the world that wrote it. Start builds a world over a given
 * in-memory file system and opens the splash scene; the test runs it twice on the same files. The
 * first world stores consent and claims a win, and is disposed before the second starts, so what
 * the second shows about them has to come from those files.
 */
using Marrowby.Content.Modes;
using Marrowby.Content.UI;

namespace Marrowby.Content.Tests;

public class RestartTests
{
    private static readonly MapDefinition[] Maps =
    [
        new("house", "The House", GamePlayType.StealCandy, ModeType.Marrowby, 0, UiIcon.House, () => null, _ => null),
    ];

    private static World Start(MemoryFileSystem files)
    {
        // Both runs need the same file system and the same data folder, or the second would find
        // nothing saved.
        var setup = MarrowbyGame.CreateSetup(new MarrowbyGame.Parts { Maps = Maps })
            .With<IFileSystem>(files)
            .With(new DataFolder("/data/restart"));
        var world = new World(setup);
        world.LoadSceneNow(0);
        return world;
    }

    [Fact]
    public void A_claimed_win_and_the_consent_are_still_there_after_a_restart()
    {
        var files = new MemoryFileSystem();
        using (var first = Start(files))
        using (first.Enter())
        {
            StoredSettings.SetInt(SplashEmberlyn.ConsentKey, 1);
            first.Step(15, 0.1f);
            var manager = GameManager.Instance!;
            manager.gameModeCSO = manager.GameModeManager!.gameModes[0];
            first.LoadSceneNow(2);
            first.Step(3, 0.1f);
            var win = UIManager.Instance!.winPanel!;
            win.Init(20);
            win.OnClaim();
            Assert.Equal(30, manager.playerProfile.CandyAmount);
        }
        using var second = Start(files);
        using var scope = second.Enter();
        Assert.Equal(30, GameManager.Instance!.playerProfile.CandyAmount);
        // Three simulated seconds in, the privacy view must still be hidden; six more must bring
        // the menu.
        second.Step(30, 0.1f);
        var splash = SceneObject.FindAll<SplashEmberlyn>().Single();
        Assert.False(splash.viewPrivacy!.ActiveSelf);
        second.Step(60, 0.1f);
        Assert.Equal(GameManager.MenuScene, Scenes.Active.BuildIndex);
    }
}

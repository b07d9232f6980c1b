using Marrowby.Content.HomeAlone;

namespace Marrowby.Content.Tests.HomeAlone;

public sealed class HomeAloneFlowTests : GameWorldFixture
{
    private StealHomeAloneManager EnterRound()
    {
        GameWorld.LoadSceneNow(0);
        Run(1.5f, 0.05f);
        var manager = GameManager.Instance!;
        var map = manager.GameModeManager!.gameModes.First(m => m.Name == HomeAloneHouse.MapId);
        manager.gameModeCSO = map;
        manager.ModeType = map._modeType;
        GameWorld.LoadSceneNow(2);
        Run(2f, 0.05f);
        return StealHomeAloneManager.Instance!;
    }

    [Fact]
    public void Debug()
    {
        var round = EnterRound();
        var lines = new List<string> { $"player {round.player?.Transform.Position} boss {round.bossThiefController?.CurrentHealth} bots {round.botHomeAloneControllers.Count}" };
        for (var i = 0; i < 20; i++)
        {
            Run(0.5f, 0.05f);
            lines.Add($"{i} player {round.player?.Transform.Position} hp {round.player?.Damageable?.HPCur} boss {round.bossThiefController?.CurrentHealth} {round.bossThiefController?.Transform.Position} {round.bossThiefController?._CurrentState}");
        }
        lines.AddRange(GameWorld.LogMemory!.Entries.Where(e => !e.Message.StartsWith("[Bot] Entered", StringComparison.Ordinal) && !e.Message.StartsWith("[Bot] Moving", StringComparison.Ordinal)).Take(60).Select(e => e.Level + " " + e.Message));
        Assert.Fail(string.Join("\n", lines));
    }
}

/*
 * Checks the arithmetic of a map's progress, the limits of its counters, and that they pass
 * through PersistentData into another map. Map builds the asset with its counters set directly, so
 * a test can start from any state, even an undefined mode. The counter test is one sequence: each
 * step relies on the values the steps before it left.
 */
using _Marrowby.Scripts.ModeControl;
using Core.Data;

namespace Marrowby.Game.Tests;

/// <summary>A map's progress and checkpoint counters, and their place in the persistence tree.</summary>
public class ModeTreeTests
{
    private static GameModeCSO Map(GameMode mode, int total, int checkpoint, params bool[] cleared)
        => ConfigAsset.Create<GameModeCSO>(m =>
        {
            m._gameMode = mode;
            m._totalPoint = total;
            m._checkPoint = checkpoint;
            m._config = [.. cleared.Select(c => ConfigAsset.Create<GameMode_ConfigCSO>(s => s._isClear = c))];
        });

    /// <summary>
    /// Checkpoints count from 0, so the last of 5 is number 4: checkpoint 2 gives 2 / 4 = 0.5 and
    /// checkpoint 4 gives 1. One cleared stage of four gives 0.25. A total of zero or an unknown
    /// mode gives 0.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Checkpoint, 5, 2, new bool[0], 0.5f)]
    [InlineData(GameMode.Checkpoint, 5, 4, new bool[0], 1f)]
    [InlineData(GameMode.Checkpoint, 0, 3, new bool[0], 0f)]
    [InlineData(GameMode.ClearMap, 0, 0, new[] { false, true, false, false }, 0.25f)]
    [InlineData((GameMode)7, 5, 2, new[] { true }, 0f)]
    public void Progress_counts_checkpoints_up_to_the_last_or_cleared_stages(GameMode mode, int total, int checkpoint, bool[] cleared, float expected)
    {
        using var world = new GameWorld();
        Assert.Equal(expected, Map(mode, total, checkpoint, cleared).Progress(), 5);
    }

    [Fact]
    public void Counters_stay_in_range_notify_their_numbers_and_survive_a_save_and_load()
    {
        using var world = new GameWorld();
        var map = Map(GameMode.Checkpoint, 5, 0, false);
        map.WakeUp();
        var values = new List<double>();
        var boxes = new List<double>();
        map.StageProgress!.OnValueChanged += values.Add;
        map.BoxProgress!.OnValueChanged += boxes.Add;

        // -3 is held at 0 and 99 at the total of 5. The first call notifies although the counter
        // already stood at 0.
        map.SetCheckPoint(-3);
        map.SetCheckPoint(99);
        Assert.Equal([0d, 5d], values);
        Assert.Equal(5, map.CurrentCheckPoint);

        // The box stops at 10, but the eleventh call still notifies, so the last two numbers heard
        // are both 10.
        for (var i = 0; i < 11; i++)
        {
            map.UpdateCheckPointReward();
        }

        Assert.Equal(10, map._checkPointBox);
        Assert.Equal(10d, boxes[^1]);
        Assert.Equal(10d, boxes[^2]);

        map.Config[0].ClearStage();
        var data = new PersistentData();
        map.SavePersistentData(data);
        // The copy starts with a total and checkpoint of 0, so the 5, 5 and 10 below can only come
        // from the saved data.
        var copy = Map(GameMode.Checkpoint, 0, 0, false);
        copy.LoadPersistentData(data);
        Assert.Equal((5, 5, 10), (copy.CurrentCheckPoint, copy.TotalPoint, copy._checkPointBox));

        map.ClaimCheckpointBox();
        Assert.Equal(0, map._checkPointBox);
        Assert.Equal(0d, boxes[^1]);
    }
}

/*
 * Resets, restores and stores a map's counters. WakeUp must run before LoadPersistentData, because
 * it zeroes the loaded counters and builds the progress objects that the load then updates. Save
 * and load share four keys; the current stage is not among them, so it restarts at 0 on each wake.
 */
using _Marrowby.Scripts.Supported;
using Core.Data;

namespace _Marrowby.Scripts.ModeControl;

/// <summary>The map's checkpoint counters in the composed-asset persistence tree.</summary>
public partial class GameModeCSO
{
    private const string CheckPointKey = "CheckPoint";
    private const string CheckPointBoxKey = "CheckPointBox";
    private const string TotalPointKey = "TotalPoint";
    private const string TotalCheckpointPassedKey = "TotalCheckpointPassed";

    public override void WakeUp()
    {
        base.WakeUp();
        _checkPointBox = 0;
        _currentStage = 0;
        _checkPoint = 0;
        _totalCheckpointPassed = 0;
        // The total is not reset above, so the limit starts from the value the map already holds.
        StageProgress = new LimitNumber(0, _totalPoint);
        BoxProgress = new LimitNumber(_checkPointBox, MaxCheckpointBoxes);
    }

    public override void LoadPersistentData(PersistentData data)
    {
        base.LoadPersistentData(data);
        _checkPoint = data.Get(CheckPointKey, 0);
        _checkPointBox = data.Get(CheckPointBoxKey, 0);
        // A missing key gives 0, which replaces the map's own total and makes Progress return 0 in
        // checkpoint mode.
        _totalPoint = data.Get(TotalPointKey, 0);
        _totalCheckpointPassed = data.Get(TotalCheckpointPassedKey, 0);
        if (StageProgress is not null)
        {
            StageProgress.InvokeOnValueChanged(_checkPoint);
            StageProgress.InvokeOnMaxValueChanged(_totalPoint);
        }
        BoxProgress?.InvokeOnValueChanged(_checkPointBox);
    }

    public override void SavePersistentData(PersistentData data)
    {
        base.SavePersistentData(data);
        data.Set(CheckPointKey, _checkPoint);
        data.Set(TotalPointKey, _totalPoint);
        data.Set(CheckPointBoxKey, _checkPointBox);
        data.Set(TotalCheckpointPassedKey, _totalCheckpointPassed);
    }
}

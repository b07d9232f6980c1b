using _Marrowby.Scripts.Supported;
using Marrowby.Engine;
using Tessel.Composition;

namespace _Marrowby.Scripts.ModeControl;

/// <summary>
/// One playable map: its play and mode type, title, picture, unlock price, stages and the strategies that
/// start and end it. Values that code changes at run time live in memory only.
/// </summary>
public partial class GameModeCSO : ComposedSO
{
    private const int MaxCheckpointBoxes = 10;

    public GameMode _gameMode;

    public Sprite? _icon;

    public string _name = "";

    public int _checkPoint;

    public int _totalCheckpointPassed;

    public int _totalPoint;

    public int _checkPointBox;

    public int _currentStage;

    public AnimatorController? animatorController;

    public GameMode_ConfigCSO[] _config = [];

    public StartStage_GameModeSO? _startStage;

    public EndStage_GameModeCSO? _endStage;

    public ModeType _modeType;

    public GamePlayType _gamePlayType;

    /// <summary>Unlock price, in the currency of the play type.</summary>
    public int _candyRequire;

    /// <summary>Designer value; the round's candy target comes from the candy manager.</summary>
    public int CandyMax;

    public string StageTextProgress = "";

    public ILimitNumber? StageProgress { get; set; }

    public ILimitNumber? BoxProgress { get; set; }

    public ModeType ModeType => _modeType;

    public GamePlayType GamePlayType => _gamePlayType;

    public string DisplayName => _name;

    public Sprite? Icon => _icon;

    public GameMode GameMode => _gameMode;

    public int CandyRequire => _candyRequire;

    public GameMode_ConfigCSO[] Config => _config;

    public StartStage_GameModeSO? StartStage => _startStage;

    public EndStage_GameModeCSO? EndStage => _endStage;

    public AnimatorController? AnimatorController => animatorController;

    public int CurrentCheckPoint => _checkPoint;

    public int TotalCheckpointPassed => _totalCheckpointPassed;

    public int TotalPoint => _totalPoint;

    /// <summary>The stage to play; null (with an error) when the index has left the stage list.</summary>
    public GameMode_ConfigCSO? CurrentStage
    {
        get
        {
            if (_currentStage >= 0 && _currentStage < _config.Length)
            {
                return _config[_currentStage];
            }
            Log.Error($"Map {_name} has no stage {_currentStage}.", this);
            return null;
        }
    }

    /// <summary>How far the map is, from 0 to 1, counted as its <see cref="GameMode"/> says.</summary>
    public float Progress()
    {
        switch (_gameMode)
        {
            case GameMode.Checkpoint:
                if (_totalPoint == 0)
                {
                    return 0f;
                }
                // With one checkpoint, that checkpoint is also the last one.
                return _totalPoint == 1 ? 1f : _checkPoint / (float)(_totalPoint - 1);
            case GameMode.ClearMap:
                return _config.Length == 0 ? 0f : _config.Count(stage => stage._isClear) / (float)_config.Length;
            default:
                return 0f;
        }
    }

    public void SetCurrentStage(int stage) => _currentStage = stage;

    public void ClearCurrentStage() => CurrentStage?.ClearStage();

    public void SetCheckPoint(int checkPoint)
    {
        if (_totalPoint < 0)
        {
            Log.Error($"Map {_name} has a negative number of checkpoints.", this);
            return;
        }
        _checkPoint = Math.Clamp(checkPoint, 0, _totalPoint);
        StageProgress?.InvokeOnValueChanged(_checkPoint);
    }

    public void UpdateCheckPointReward()
    {
        _checkPointBox = Math.Min(_checkPointBox + 1, MaxCheckpointBoxes);
        BoxProgress?.InvokeOnValueChanged(_checkPointBox);
    }

    public void ClaimCheckpointBox()
    {
        _checkPointBox = 0;
        BoxProgress?.InvokeOnValueChanged(0);
    }

    public void SetTotalPoint(int totalPoint)
    {
        _totalPoint = totalPoint;
        StageProgress?.InvokeOnMaxValueChanged(totalPoint);
    }
}

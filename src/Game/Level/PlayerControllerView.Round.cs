using _Marrowby.Scripts.ModeControl;

namespace _Marrowby.Scripts.Player;

/// <summary>The hand-over of a spawned player to the round of the current map.</summary>
public partial class PlayerControllerView
{
    partial void HandOverToRound(global::Player player)
    {
        var mode = GameManager.Instance?.gameModeCSO;
        if (mode?._gamePlayType == GamePlayType.StealCandy)
        {
            StealCandyManager.Instance?.SetInfo(player);
        }
        else if (mode?._gamePlayType == GamePlayType.StealHomeAlone && mode._modeType == ModeType.Marrowby)
        {
            StealHomeAloneManager.Instance?.SetInfo(player);
        }
    }
}

using _Marrowby.Scripts.ModeControl;

namespace _Marrowby.Scripts.Player;

/// <summary>The hand-over of a spawned player to the round of the current map.</summary>
public partial class PlayerControllerView
{
    partial void HandOverToRound(global::Player player)
    {
        switch (GameManager.Instance?.gameModeCSO?._gamePlayType)
        {
            case GamePlayType.StealCandy:
                StealCandyManager.Instance?.SetInfo(player);
                break;
            case GamePlayType.StealThief:
                _Marrowby.Scripts.StealThief.StealThiefManager.Instance?.SetInfo(player);
                break;
        }
    }
}

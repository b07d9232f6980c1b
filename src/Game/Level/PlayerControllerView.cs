using Marrowby.Engine;
using Tessel;

namespace _Marrowby.Scripts.Player;

/// <summary>The level's player view: spawns the player and, half a second later, hands it to the round.</summary>
public partial class PlayerControllerView : View<PlayerController>
{
    private const float HandOverDelay = 0.5f;

    /// <summary>The player template.</summary>
    public global::Player? Player;

    /// <summary>The parent of the spawned player.</summary>
    public Transform? PlayerContainer;

    protected override void OnSetup()
    {
        base.OnSetup();
        GenaratePlayer();
    }

    public void GenaratePlayer()
    {
        if (Player is null)
        {
            Log.Error("The player view has no player template.", this);
            return;
        }
        var player = Instantiate(Player, PlayerContainer);
        Data.SetPlayer(player);
        // Real time: the hand-over happens even while the game is paused.
        Tween.DelayedCall(HandOverDelay, () =>
        {
            HandOverToRound(player);
            UIManager.Instance?.tutorialPanel?.Init();
        }, ignoreTimeScale: true);
    }

    /// <summary>Gives the player to the round manager of the current map's play type; the poison duel starts itself.</summary>
    partial void HandOverToRound(global::Player player);
}

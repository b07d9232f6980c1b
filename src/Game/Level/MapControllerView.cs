using Marrowby.Engine;
using Tessel;

namespace _Marrowby.Scripts;

/// <summary>The level's map view: the player's spawn point and the delayed map start.</summary>
public class MapControllerView : View<MapController>
{
    public Transform? PlayerSpawnPoint;

    /// <summary>Seconds of game time between level creation and the map start.</summary>
    public float _timer;

    protected override void OnSetup()
    {
        base.OnSetup();
        Data.OnPlayerStartPoint -= PlayerOnStartPoint;
        Data.OnPlayerStartPoint += PlayerOnStartPoint;
        this.DelayAction(StartMap, _timer, false);
    }

    protected override void OnTeardown()
    {
        Data.OnPlayerStartPoint -= PlayerOnStartPoint;
        base.OnTeardown();
    }

    /// <summary>Puts the player on the spawn point as it stands now.</summary>
    public void PlayerOnStartPoint()
    {
        var player = Data.PlayerController.Player;
        if (player is not null && PlayerSpawnPoint is not null)
        {
            player.UpdatePlayerPosition(PlayerSpawnPoint.Position, PlayerSpawnPoint.EulerAngles);
        }
    }

    public void KillAndReivedPlayer()
    {
    }

    protected override void OnDestroyed() => Teardown();

    private void StartMap()
    {
        Data.InvokeOnStartGame();
        PlayerOnStartPoint();
        Plinth.PlinthAdsSdk.ShowBanner();
    }
}

namespace _Marrowby.Scripts.ModeControl;

/// <summary>The ordinary start: create the level at once.</summary>
public class StartStage_NormalSO : StartStage_GameModeSO
{
    public override void CreateGame() => SpawnGameMode();
}

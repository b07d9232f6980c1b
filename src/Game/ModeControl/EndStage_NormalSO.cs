namespace _Marrowby.Scripts.ModeControl;

/// <summary>The ordinary finish: nothing to do.</summary>
public class EndStage_NormalSO : EndStage_GameModeCSO
{
    public override void FinishGame<T>(T Data)
    {
    }
}

using _Marrowby.Scripts.ModeControl;
using Marrowby.Engine;

/// <summary>
/// Holds a light next to the steal-candy player. Outside a steal-candy round (another play type, or a
/// candy manager that has switched itself off) it takes no player and does nothing.
/// </summary>
public class LightDistance : Component
{
    public float distance;
    public Light? light;
    public global::Player? player;
    public float maxDistance = 5f;

    protected override void OnWake() => light ??= GetComponent<Light>();

    protected override void OnFirstFrame()
    {
        var round = StealCandyManager.Instance;
        player = round is not null && !round.IsOff && StealCandyManager.IsStealCandyRound() ? round.player : null;
    }
}

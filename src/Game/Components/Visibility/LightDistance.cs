using _Marrowby.Scripts.ModeControl;
using Marrowby.Engine;

/// <summary>
/// Holds a light next to the player of a steal-candy round. In any other round (a thief round, a duel, a
/// home-alone fight, or a round manager that has switched itself off) it takes no player and does nothing.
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
        var candy = StealCandyManager.Instance;
        player = candy is not null && !candy.IsOff && StealCandyManager.IsStealCandyRound() ? candy.player : null;
    }
}

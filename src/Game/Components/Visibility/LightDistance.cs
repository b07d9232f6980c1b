using _Marrowby.Scripts.ModeControl;
using _Marrowby.Scripts.StealThief;
using Marrowby.Engine;

/// <summary>
/// Holds a light next to the player of a steal round. In any other round (a duel, a home-alone fight, or
/// a round manager that has switched itself off) it takes no player and does nothing.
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
        if (candy is not null && !candy.IsOff && StealCandyManager.IsStealCandyRound())
        {
            player = candy.player;
            return;
        }
        player = StealThiefManager.IsStealThiefRound() ? StealThiefManager.Instance?.player : null;
    }
}

using _Marrowby.Scripts.ModeControl;
using _Marrowby.Scripts.StealThief;
using Marrowby.Engine;

/// <summary>Holds a light next to the player of a steal round.</summary>
public class LightDistance : Component
{
    public float distance;
    public Light? light;
    public global::Player? player;
    public float maxDistance = 5f;

    protected override void OnWake() => light ??= GetComponent<Light>();

    protected override void OnFirstFrame() => player = StealCandyManager.Instance?.player ?? StealThiefManager.Instance?.player;
}

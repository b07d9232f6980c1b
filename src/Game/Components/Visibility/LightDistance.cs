using _Marrowby.Scripts.ModeControl;
using Marrowby.Engine;

/// <summary>Holds a light next to the steal-candy player.</summary>
public class LightDistance : Component
{
    public float distance;
    public Light? light;
    public global::Player? player;
    public float maxDistance = 5f;

    protected override void OnWake() => light ??= GetComponent<Light>();

    protected override void OnFirstFrame() => player = StealCandyManager.Instance?.player;
}

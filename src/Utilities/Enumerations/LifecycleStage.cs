namespace Tessel;

/// <summary>The moments at which the engine calls a component.</summary>
[Flags]
public enum LifecycleStage
{
    None = 0,
    Awake = 2,
    Enable = 4,
    Start = 8,
    Update = 16,
    LateUpdate = 32,
    FixedUpdate = 64,
    AppPause = 128,
    AppQuit = 256,
    Disable = 512,
    Destroy = 1024,
}

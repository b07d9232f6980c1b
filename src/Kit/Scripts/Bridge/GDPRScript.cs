using Marrowby.Engine;

namespace Oskel;

/// <summary>The consent placeholder: it waits a moment after start and asks nothing.</summary>
public class GDPRScript : Component
{
    private const int StartWaitMilliseconds = 100;

    protected override void OnWake() => KeepAcrossLoads(SceneObject);

    protected override void OnFirstFrame() => _ = waitATT();

    public async Task waitATT() => await Task.Delay(StartWaitMilliseconds).ConfigureAwait(false);

    public void showATT()
    {
    }
}

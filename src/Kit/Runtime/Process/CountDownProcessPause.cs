namespace Korvane.Core.Runtime.Process;

/// <summary>A count-down that only records the pause; it would hold still while paused on a phone of one make, not on a desktop.</summary>
public class CountDownProcessPause : CountDownProcessBase
{
    // Holding still while paused applies to one phone platform only; this build never runs there.
    private static readonly bool HoldsWhilePaused = OperatingSystem.IsIOS();

    protected bool isPause;

    public CountDownProcessPause()
    {
    }

    public CountDownProcessPause(int _startNumber, int _endNumber)
        : base(_startNumber, _endNumber)
    {
    }

    public override void Pause(bool isPause) => this.isPause = isPause;

    public override void Update(float dt)
    {
        if (HoldsWhilePaused && isPause)
        {
            return;
        }
        base.Update(dt);
    }
}

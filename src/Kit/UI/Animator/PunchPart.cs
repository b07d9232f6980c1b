/*
 * Keeps the settings shared by the move, rotate and scale punches and does their resetting and
 * copying. Each subclass passes its default vector to the constructor and to Reset, and hands
 * CopyInto a fresh instance to fill and return.
 */
using Marrowby.Engine;

namespace Korvane.UI;

/// <summary>One punch of a click animation: a swing by <see cref="punch"/> that settles back.</summary>
[Serializable]
public abstract class PunchPart
{
    public bool enabled;
    public Vector3 punch;
    public float startDelay = Punch.DEFAULT_PUNCH_START_DELAY;
    public float duration = Punch.DEFAULT_PUNCH_DURATION;
    public int vibrato = Punch.DEFAULT_PUNCH_VIBRATO;
    public float elasticity = Punch.DEFAULT_PUNCH_ELASTICITY;

    protected PunchPart(Vector3 defaultPunch) => punch = defaultPunch;

    /// <summary>
    /// A disabled punch counts as 0 in Punch.TotalDuration, which takes the maximum; enabled
    /// defaults give 0 + 0.3 = 0.3.
    /// </summary>
    public float TotalDuration => enabled ? startDelay + duration : 0f;

    protected void Reset(Vector3 defaultPunch)
    {
        enabled = false;
        punch = defaultPunch;
        startDelay = Punch.DEFAULT_PUNCH_START_DELAY;
        duration = Punch.DEFAULT_PUNCH_DURATION;
        vibrato = Punch.DEFAULT_PUNCH_VIBRATO;
        elasticity = Punch.DEFAULT_PUNCH_ELASTICITY;
    }

    protected T CopyInto<T>(T copy)
        where T : PunchPart
    {
        copy.enabled = enabled;
        copy.punch = punch;
        copy.startDelay = startDelay;
        copy.duration = duration;
        copy.vibrato = vibrato;
        copy.elasticity = elasticity;
        return copy;
    }
}

using Marrowby.Engine;

namespace Tessel;

/// <summary>At start, sets a float parameter of this object's animator to a random value from 0 to 1, so copies do not move in step.</summary>
public sealed class AnimatorRandomOffset : Component
{
    public string paramName = "cycleOffset";

    protected override void OnFirstFrame()
    {
        if (GetComponent<Animator>() is { } animator)
        {
            animator.SetFloat(paramName, Rng.Value);
        }
    }
}

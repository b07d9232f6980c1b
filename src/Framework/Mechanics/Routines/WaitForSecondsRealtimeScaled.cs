/*
 * Overrides the step with the engine's unscaled delta; gathering, factor and ending stay
 * inherited.
 */
using Marrowby.Engine;

namespace Tessel;

/// <summary><see cref="WaitForSecondsScaled"/> on unscaled time.</summary>
public sealed class WaitForSecondsRealtimeScaled(float t, Func<float>? timeScale) : WaitForSecondsScaled(t, timeScale)
{
    protected override float Step => GameTime.UnscaledDelta;
}

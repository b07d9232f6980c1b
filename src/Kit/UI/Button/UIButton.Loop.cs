using Marrowby.Engine;

namespace Korvane.UI;

public partial class UIButton
{
    public void OnSelect(BaseEventData eventData)
    {
        if (eventData.SelectedObject == SceneObject)
        {
            StopNormalLoop();
        }
    }

    public void OnDeselect(BaseEventData eventData)
    {
        if (eventData.SelectedObject == SceneObject)
        {
            StartNormalLoop(false);
        }
    }

    /// <summary>Starts the idle loop from the resting state, when it is enabled and not already playing.</summary>
    public void StartNormalLoop(bool forced)
    {
        if (normalLoopIsPlaying || normalLoop is not { Enabled: true })
        {
            return;
        }
        ResetRectTransform();
        UIAnimator.SetupLoops(RectTransform, startPosition, startRotation, startScale, startAlpha, normalLoop, null, null, null, null, null, null, null, null, NORMAL_LOOP_ID, true, forced);
        UIAnimator.PlayLoops(RectTransform, NORMAL_LOOP_ID);
        normalLoopIsPlaying = true;
    }

    public void StopNormalLoop()
    {
        if (!normalLoopIsPlaying)
        {
            return;
        }
        UIAnimator.StopLoops(RectTransform, NORMAL_LOOP_ID);
        normalLoopIsPlaying = false;
        ResetRectTransform();
    }

    /// <summary>Puts the button back at its resting position, rotation, scale and opacity at once.</summary>
    public void ResetRectTransform()
        => UIAnimator.ResetTarget(RectTransform, startPosition, startRotation, startScale, startAlpha, true);
}

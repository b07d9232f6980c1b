using System.Collections;
using Marrowby.Engine;

namespace Korvane.UI;

public partial class UIElement
{
    /// <summary>
    /// Shows the element with its in-animations (at once when <paramref name="instantAction"/>). A running
    /// hide is cut short; an element that is already visible, or has no in-animation, does nothing. Showing
    /// never reactivates the object: use <see cref="ExecuteShow"/> for that.
    /// </summary>
    public virtual void Show(bool instantAction)
    {
        CaptureRestingState();
        if (cHide is not null)
        {
            isVisible = false;
            StopRoutine(cHide);
            cHide = null;
        }
        if (!InAnimationsEnabled)
        {
            Log.Warning("[UI] [" + Name + "] You are trying to SHOW the  UIElement, but you didn't enable any IN animations. To fix this warning you should enable at least one IN animation.", this);
            return;
        }
        if (isVisible)
        {
            return;
        }
        TriggerInAnimationsEvents();
        UIAnimator.StopAnimations(RectTransform, Anim.AnimationType.Out);
        cShow = StartRoutine(iShow(instantAction));
        isVisible = true;
        if (disableWhenHidden && containsChildUIElements)
        {
            StartRoutine(TriggerShowInTheNextFrame(instantAction));
        }
        ExecuteLayoutFix();
    }

    /// <summary>
    /// Hides the element with its out-animations (at once when <paramref name="instantAction"/>), then switches
    /// its canvas off and, with <paramref name="shouldDisable"/>, deactivates its object. A running show is cut
    /// short; a hidden element, or one without out-animations, does nothing.
    /// </summary>
    public virtual void Hide(bool instantAction, bool shouldDisable)
    {
        CaptureRestingState();
        if (cShow is not null)
        {
            isVisible = true;
            StopRoutine(cShow);
            cShow = null;
        }
        if (!OutAnimationsEnabled)
        {
            Log.Warning("[UI] [" + Name + "] You are trying to HIDE the UIElement, but you didn't enable any OUT animations. To fix this warning you should enable at least one OUT animation.", this);
            return;
        }
        if (!isVisible)
        {
            return;
        }
        if (instantAction)
        {
            TriggerOutAnimationsEventsStart();
        }
        else
        {
            TriggerOutAnimationsEvents();
        }
        UIAnimator.StopAnimations(RectTransform, Anim.AnimationType.In);
        cHide = StartRoutine(iHide(instantAction, shouldDisable));
        isVisible = false;
    }

    /// <summary>Invokes <paramref name="gameEvent"/> after <paramref name="wait"/> when a delay is asked for and the wait exists, else at once.</summary>
    public Routine? InvokeEvent(GameEvent? gameEvent, WaitRealSeconds? wait, bool isDelay) => StartRoutine(InvokeEventAfterDelay(gameEvent, wait, isDelay));

    private IEnumerator iShow(bool instantAction)
    {
        yield return null;
        ToggleCanvasAndGraphicRaycaster(true);
        ResetBeforeShow(!inAnimations.move.enabled, !inAnimations.fade.enabled);
        UIAnimator.Move(RectTransform, RestingPosition, inAnimations, StartMoveIn, FinishMoveIn, instantAction, false);
        UIAnimator.Rotate(RectTransform, startRotation, inAnimations, StartRotateIn, FinishRotateIn, instantAction, false);
        UIAnimator.Scale(RectTransform, startScale, inAnimations, StartScaleIn, FinishScaleIn, instantAction, false);
        UIAnimator.Fade(RectTransform, startAlpha, inAnimations, StartFadeIn, FinishFadeIn, instantAction, false);
        if (!instantAction && inAnimations.TotalDuration >= 0f && waitDuration is not null)
        {
            yield return waitDuration;
        }
        ResetRectTransform();
        cShow = null;
    }

    private IEnumerator iHide(bool instantAction, bool shouldDisable)
    {
        var start = GameTime.RealtimeSinceStartup;
        UIAnimator.StopLoops(RectTransform, LOOP_ANIMATIONS_ID);
        UIAnimator.Move(RectTransform, RestingPosition, outAnimations, StartMoveOut, FinishMoveOut, instantAction, false);
        UIAnimator.Rotate(RectTransform, startRotation, outAnimations, StartRotateOut, FinishRotateOut, instantAction, false);
        UIAnimator.Scale(RectTransform, startScale, outAnimations, StartScaleOut, FinishScaleOut, instantAction, false);
        UIAnimator.Fade(RectTransform, startAlpha, outAnimations, StartFadeOut, FinishFadeOut, instantAction, false);
        var settle = outAnimations.TotalDuration + disableTimeBuffer;
        if (shouldDisable)
        {
            while (GameTime.RealtimeSinceStartup - start < disableTimeBuffer)
            {
                yield return null;
            }
            while (!instantAction && GameTime.RealtimeSinceStartup - start < settle)
            {
                yield return null;
            }
            ToggleCanvasAndGraphicRaycaster(dontDisableCanvasWhenHidden);
            // Deactivating stops this routine, so the mark is cleared first.
            cHide = null;
            SceneObject.SetActive(false);
            yield break;
        }
        while (!instantAction && GameTime.RealtimeSinceStartup - start < settle)
        {
            yield return null;
        }
        ToggleCanvasAndGraphicRaycaster(dontDisableCanvasWhenHidden);
        cHide = null;
    }

    // Child elements that became active with this one are shown too, one frame later.
    private IEnumerator TriggerShowInTheNextFrame(bool instantAction)
    {
        yield return null;
        Show(instantAction);
    }

    private IEnumerator InvokeEventAfterDelay(GameEvent? gameEvent, WaitRealSeconds? wait, bool isDelay)
    {
        if (isDelay && wait is not null)
        {
            yield return wait;
        }
        gameEvent?.Invoke();
    }

    private void TriggerInAnimationsEvents()
    {
        InvokeEvent(OnInAnimationsStart, waitDelay, true);
        InvokeEvent(OnInAnimationsFinish, waitDuration, true);
    }

    private void TriggerOutAnimationsEvents()
    {
        InvokeEvent(OnOutAnimationsStart, waitDelay, true);
        InvokeEvent(OnOutAnimationsFinish, waitDuration, true);
    }

    private void TriggerOutAnimationsEventsStart()
    {
        InvokeEvent(OnOutAnimationsStart, waitDelay, false);
        InvokeEvent(OnOutAnimationsFinish, waitDuration, false);
    }
}

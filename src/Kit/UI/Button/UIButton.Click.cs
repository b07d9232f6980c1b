/*
 * Takes a click from the pointer or from code through to the OnClick event. RegisterClickRoutine
 * filters clicks through a timed window kept in clickedOnce and doubleClickTimeoutCounter, then
 * ExecuteClick checks that the button may act, and ExecuteOnClickActions starts the animation and
 * the routine that fires the event. The timed lock and the deselection run as separate routines
 * beside this path. SendButtonClick skips the window and the interactable check and fires the
 * event directly.
 */
using System.Collections;
using Marrowby.Engine;

namespace Korvane.UI;

public partial class UIButton
{
    /// <summary>
    /// Interactable is not tested here but later in ExecuteClick, so a click on a locked button
    /// still opens a click window.
    /// </summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (debug)
        {
            Log.Info(LogPrefix + buttonName + " | OnPointerClick triggered", this);
        }
        StartRoutine(RegisterClickRoutine());
    }

    /// <summary>Registers a click as if the pointer had clicked.</summary>
    public void RegisterClick() => StartRoutine(RegisterClickRoutine());

    /// <summary>
    /// With forced set, the click acts even while the button is not interactable; the click window
    /// passes false.
    /// </summary>
    public void ExecuteClick(bool forced)
    {
        if (debug)
        {
            Log.Info(LogPrefix + buttonName + " | Executing OnClick" + (forced ? "initiated by force" : ""), this);
        }
        if (Interactable || forced)
        {
            ExecuteOnClickActions();
        }
    }

    /// <summary>Plays the click animation and fires <see cref="OnClick"/>, after the animation when asked.</summary>
    public void ExecuteOnClickActions()
    {
        // With all three flags off the method stops here, so OnClick is not fired either.
        if (!useOnClickAnimations && !useOnDoubleClick && !useOnLongClick)
        {
            return;
        }
        switch (onClickAnimationType)
        {
            case ButtonAnimationType.Punch:
                ExecutePunch(onClickPunch, deselectButtonOnClick, false);
                break;
            case ButtonAnimationType.State:
                ExecuteState(onClickState, deselectButtonOnClick, false);
                break;
        }
        waitDelayClick ??= new WaitRealSeconds(onClickPunch.TotalDuration);
        StartRoutine(InvokeOnClickRoutine());
    }

    /// <summary>
    /// Move, rotate and scale each check their own part of the punch, and forced plays the parts
    /// that are switched off too. The captured resting values are passed as the end points, so a
    /// punch begun in the middle of another still returns to rest and not to a displaced pose.
    /// </summary>
    public void ExecutePunch(Punch? punch, bool deselectButton, bool forced)
    {
        if (punch is null)
        {
            return;
        }
        UIAnimator.PunchMove(RectTransform, startPosition, punch, null, null, forced);
        UIAnimator.PunchRotate(RectTransform, startRotation, punch, null, null, forced);
        UIAnimator.PunchScale(RectTransform, startScale, punch, null, null, forced);
        if (deselectButton)
        {
            waitDelaySelect ??= new WaitRealSeconds(punch.TotalDuration + DESELECT_BUTTON_DELAY);
            StartRoutine(DeselectRoutine());
        }
    }

    /// <summary>
    /// Unlike a punch, a state animation has a fourth part, the fade, which works from the captured
    /// startAlpha.
    /// </summary>
    public void ExecuteState(Anim? anim, bool deselectButton, bool forced)
    {
        if (anim is null)
        {
            return;
        }
        UIAnimator.Move(RectTransform, startPosition, anim, null, null, false, forced);
        UIAnimator.Rotate(RectTransform, startRotation, anim, null, null, false, forced);
        UIAnimator.Scale(RectTransform, startScale, anim, null, null, false, forced);
        UIAnimator.Fade(RectTransform, startAlpha, anim, null, null, false, forced);
        if (deselectButton)
        {
            waitDelaySelect ??= new WaitRealSeconds(anim.TotalDuration + DESELECT_BUTTON_DELAY);
            StartRoutine(DeselectRoutine());
        }
    }

    /// <summary>
    /// Fires the event at once, with no animation, click window or interactable check.
    /// </summary>
    public void SendButtonClick() => OnClick.Invoke();

    /// <summary>Fires <see cref="OnClick"/>, with the punch first when <paramref name="animate"/>; the sound flag is not used.</summary>
    public void SendButtonClick(bool playSound, bool animate, bool forced)
    {
        if (animate)
        {
            ExecutePunch(onClickPunch, deselectButtonOnClick, forced);
        }
        OnClick.Invoke();
    }

    public void EnableButton() => Interactable = true;

    public void DisableButton() => Interactable = false;

    /// <summary>Locks an interactable button for <paramref name="duration"/> seconds of real time.</summary>
    public void DisableButton(float duration)
    {
        // A button that is already locked is left alone, so repeated calls do not start a second
        // lock while one is running.
        if (!Interactable)
        {
            return;
        }
        waitDuration ??= new WaitRealSeconds(duration);
        // The handle is kept so that OnDisabled can stop the lock and unlock the button early.
        cDisableButton = StartRoutine(DisableRoutine());
    }

    public void DisableButtonAfterClick() => DisableButton(disableButtonInterval);

    public void DeselectButton(float delay)
    {
        waitDelaySelect ??= new WaitRealSeconds(delay + DESELECT_BUTTON_DELAY);
        StartRoutine(DeselectRoutine());
    }

    // The click gate: a second click inside the window closes it and drops the rest of the first click.
    private IEnumerator RegisterClickRoutine()
    {
        // While a window is open clickedOnce is true, so a second click clears it and ends. The
        // first click's routine, still looping below, reads the cleared flag as its signal to
        // stop.
        if (clickedOnce || doubleClickTimeoutCounter >= doubleClickRegisterInterval)
        {
            clickedOnce = false;
            yield break;
        }
        clickedOnce = true;
        yield return waitForEndOfFrame ?? WaitEndOfFrame.Instance;
        // An instant click acts at the end of its frame even when a second click already closed its window.
        if (singleClickMode == SingleClickMode.Instant)
        {
            ExecuteClick(false);
        }
        // Counts unscaled frame time, so a paused game does not hold the window open. With an
        // interval of 0.2 and frames of 0.06 seconds the counter goes 0.06, 0.12, 0.18, 0.24 and
        // the loop ends after four passes.
        while (doubleClickTimeoutCounter < doubleClickRegisterInterval && clickedOnce)
        {
            doubleClickTimeoutCounter += GameTime.UnscaledDelta;
            yield return null;
        }
        // A second click closed the window: a delayed click is dropped and the lock below is
        // skipped. The counter must still return to zero, or the test at the top could refuse the
        // next click.
        if (!clickedOnce)
        {
            doubleClickTimeoutCounter = 0f;
            yield break;
        }
        if (singleClickMode == SingleClickMode.Delayed)
        {
            ExecuteClick(false);
        }
        // Both fields are cleared before the lock, so the gate is ready for a new click once the
        // button is interactable again.
        doubleClickTimeoutCounter = 0f;
        clickedOnce = false;
        if (!allowMultipleClicks)
        {
            DisableButton(disableButtonInterval);
        }
    }

    /// <summary>
    /// Without waitForOnClickAnimation the event fires without any wait, while the animation is
    /// still playing.
    /// </summary>
    private IEnumerator InvokeOnClickRoutine()
    {
        if (waitForOnClickAnimation)
        {
            yield return waitDelayClick;
        }
        OnClick.Invoke();
    }

    private IEnumerator DeselectRoutine()
    {
        yield return waitDelaySelect;
        // The selection may have moved to another element during the wait, so it is cleared only
        // if this button still holds it.
        if (EventSystem.Current is { } system && system.CurrentSelectedObject == SceneObject)
        {
            system.SetSelectedObject(null);
        }
    }

    /// <summary>
    /// Clearing the handle at the end tells OnDisabled that no timed lock is left to undo.
    /// </summary>
    private IEnumerator DisableRoutine()
    {
        DisableButton();
        yield return waitDuration;
        EnableButton();
        cDisableButton = null;
    }
}

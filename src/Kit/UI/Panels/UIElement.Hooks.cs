/*
 * Gives derived elements places to react while a show or hide plays. iShow hands the In hooks for
 * move, rotate, scale and fade to UIAnimator, and iHide the Out ones. The four whole-animation
 * hooks are instead listeners on the element's events, attached in OnFirstFrame and removed in
 * OnDestroyed, so an event raised before the first frame misses them.
 */
namespace Korvane.UI;

// Hooks passed to the animator and attached to the element's own events; empty, for derived elements.
public partial class UIElement
{
    public virtual void RegisterToUIManager()
    {
    }

    public virtual void UnregisterFromUIManager()
    {
    }

    protected virtual void InAnimationsStart()
    {
    }

    protected virtual void InAnimationsFinish()
    {
    }

    protected virtual void OutAnimationsStart()
    {
    }

    /// <summary>
    /// An instant hide raises this with no wait, just like OutAnimationsStart.
    /// </summary>
    protected virtual void OutAnimationsFinish()
    {
    }

    protected virtual void StartMoveIn()
    {
    }

    protected virtual void FinishMoveIn()
    {
    }

    protected virtual void StartRotateIn()
    {
    }

    protected virtual void FinishRotateIn()
    {
    }

    protected virtual void StartScaleIn()
    {
    }

    protected virtual void FinishScaleIn()
    {
    }

    protected virtual void StartFadeIn()
    {
    }

    protected virtual void FinishFadeIn()
    {
    }

    protected virtual void StartMoveOut()
    {
    }

    protected virtual void FinishMoveOut()
    {
    }

    protected virtual void StartRotateOut()
    {
    }

    protected virtual void FinishRotateOut()
    {
    }

    protected virtual void StartScaleOut()
    {
    }

    protected virtual void FinishScaleOut()
    {
    }

    protected virtual void StartFadeOut()
    {
    }

    protected virtual void FinishFadeOut()
    {
    }
}

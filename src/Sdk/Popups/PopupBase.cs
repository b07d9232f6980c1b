using System.Collections;
using Marrowby.Engine;

namespace Plinth;

/// <summary>
/// The SDK popups' animated base: <see cref="Show"/> activates the root and scales the panel in from
/// <see cref="showStartScale"/> to 1; <see cref="Hide"/> scales it out to <see cref="hideEndScale"/> and
/// deactivates the root. A new animation stops the running one.
/// </summary>
public class PopupBase : Component
{
    public Transform? root;
    public Transform? popup;
    public float animDuration = 0.25f;
    public float showStartScale = 0.85f;
    public float hideEndScale = 0.85f;
    public bool useUnscaledTime = true;
    public bool restartOnShow = true;

    private Routine? _animRoutine;
    private bool _isShown;

    /// <summary>Shown, or animating in.</summary>
    public bool IsShown => _isShown;

    public virtual void Show()
    {
        if (_isShown && !restartOnShow)
        {
            return;
        }
        _isShown = true;
        SetScale(showStartScale);
        root?.SceneObject.SetActive(true);
        Animate(showStartScale, 1f, OnShown);
    }

    public virtual void Hide()
    {
        if (!_isShown)
        {
            return;
        }
        _isShown = false;
        var from = popup is null ? 1f : popup.LocalScale.x;
        Animate(from, hideEndScale, () =>
        {
            OnHidden();
            root?.SceneObject.SetActive(false);
        });
    }

    /// <summary>Runs after the show animation.</summary>
    public virtual void OnShown()
    {
    }

    /// <summary>Runs after the hide animation, before the root is deactivated.</summary>
    public virtual void OnHidden()
    {
    }

    /// <summary>Hides at once, without animation.</summary>
    public void ForceHideImmediate()
    {
        StopAnimation();
        _isShown = false;
        SetScale(hideEndScale);
        root?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// For popups that live once per process: the first to wake becomes the instance and is kept across
    /// scene loads; a later copy destroys its own object. True when this one is the instance.
    /// </summary>
    protected bool ClaimSingleInstance<T>(WorldLocal<T?> instance)
        where T : PopupBase
    {
        if (instance.Value.OrNull() is { } other && other != this)
        {
            Destroy(SceneObject);
            return false;
        }
        instance.Value = (T)this;
        KeepAcrossLoads(this);
        return true;
    }

    protected override void OnWake()
    {
        if (root is not null && root.SceneObject.ActiveSelf)
        {
            root.SceneObject.SetActive(false);
        }
        SetScale(hideEndScale);
        _isShown = false;
    }

    private void SetScale(float scale)
    {
        if (popup is not null)
        {
            popup.LocalScale = Vector3.One * scale;
        }
    }

    private void StopAnimation()
    {
        if (_animRoutine is not null)
        {
            StopRoutine(_animRoutine);
            _animRoutine = null;
        }
    }

    private void Animate(float from, float to, Action onEnd)
    {
        StopAnimation();
        if (!SceneObject.ActiveInHierarchy)
        {
            // No frames to animate on: land at once.
            SetScale(to);
            onEnd();
            return;
        }
        _animRoutine = StartRoutine(Scale(from, to, onEnd));
    }

    private IEnumerator Scale(float from, float to, Action onEnd)
    {
        var t = 0f;
        while (true)
        {
            yield return null;
            t += useUnscaledTime ? GameTime.UnscaledDelta : GameTime.Delta;
            var p = Maths.Clamp01(animDuration > 0f ? t / animDuration : 1f);
            SetScale(from + (to - from) * (1f - (1f - p) * (1f - p)));
            if (t >= animDuration)
            {
                SetScale(to);
                _animRoutine = null;
                onEnd();
                yield break;
            }
        }
    }
}

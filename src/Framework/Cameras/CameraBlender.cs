using Marrowby.Engine;

// Kept in the global namespace so that scene data from any layer names it plainly.
#pragma warning disable IDE0161

/// <summary>Places a camera between two reference cameras by one blend factor, directly or through a kept tween.</summary>
public sealed class CameraBlender : Component
{
    public Camera? target;
    public Camera? cam1;
    public Camera? cam2;

    private float blend;

    [NonSerialized]
    private Tweener<float>? tween;

    /// <summary>Writing applies the factor at once.</summary>
    public float Blend
    {
        get => blend;
        set => _SetBlend(value);
    }

    public void _SetBlend(float f)
    {
        blend = f;
        UpdateBlend();
    }

    /// <summary>Interpolates pose, field of view, size and clip planes; nothing unless all three cameras are alive.</summary>
    public void UpdateBlend()
    {
        if (!target.Exists() || !cam1.Exists() || !cam2.Exists())
        {
            return;
        }
        var t = Math.Clamp(blend, 0f, 1f);
        var wasEnabled = target!.Enabled;
        target.Enabled = false;
        target.Transform.Position = Vector3.Lerp(cam1!.Transform.Position, cam2!.Transform.Position, t);
        target.Transform.Rotation = Quaternion.Slerp(cam1.Transform.Rotation, cam2.Transform.Rotation, t);
        target.FieldOfView = Maths.Lerp(cam1.FieldOfView, cam2.FieldOfView, t);
        target.OrthographicSize = Maths.Lerp(cam1.OrthographicSize, cam2.OrthographicSize, t);
        target.NearClipPlane = Maths.Lerp(cam1.NearClipPlane, cam2.NearClipPlane, t);
        target.FarClipPlane = Maths.Lerp(cam1.FarClipPlane, cam2.FarClipPlane, t);
        target.Enabled = wasEnabled;
    }

    /// <summary>Tweens the factor to <paramref name="f"/>, reusing the one tween of this component; each call replaces both callbacks.</summary>
    public void BlendTo(float f, float duration, Action? onUpdate, Action? onComplete)
    {
        ClearBlendTween();
        if (tween is { IsActive: true })
        {
            tween.ChangeValues(blend, f, duration);
            tween.Restart(true);
        }
        else
        {
            tween = Tween.To(() => blend, _SetBlend, f, duration).SetAutoKill(false).SetRecyclable(false).SetId(this).SetLink(SceneObject);
        }
        tween.OnUpdate(onUpdate ?? DoNothing).OnComplete(onComplete ?? DoNothing);
    }

    public void ClearBlendTween() => tween?.Pause();

    public void ToggleTarget(bool on)
    {
        if (target.Exists())
        {
            target!.Enabled = on;
        }
    }

    public void DoNothing()
    {
    }

    protected override void OnEnabled() => UpdateBlend();

    protected override void OnDestroyed() => tween?.Kill(false);
}

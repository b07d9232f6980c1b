using Marrowby.Engine;

namespace Tessel;

/// <summary>Keeps a camera's designed visible area across aspect ratios by its orthographic size or field of view.</summary>
public sealed class CameraMaintainer : Component
{
    public Vector2 orthoSize = new(9f, 16f);
    public Vector2 perspFOV = new(40f, 60f);

    /// <summary>Fill the view with the designed area (cropping one axis) instead of showing all of it.</summary>
    public bool isMax;

    private float _scale = 1f;

    [NonSerialized]
    private Camera? _cam;

    /// <summary>Writing reapplies the framing.</summary>
    public float Scale
    {
        get => _scale;
        set
        {
            _scale = value;
            MaintainCamera();
        }
    }

    public Camera? Cam => this.AutoGetAndCache(ref _cam, false);

    public void MaintainCamera()
    {
        var cam = Cam;
        if (!cam.Exists())
        {
            return;
        }
        var aspect = cam!.Aspect;
        if (aspect == 0f || float.IsNaN(aspect))
        {
            return;
        }
        if (cam.Orthographic)
        {
            cam.OrthographicSize = _scale * Pick(orthoSize.y, orthoSize.x / aspect);
        }
        else
        {
            var vertical = 2f * MathF.Atan(MathF.Tan(perspFOV.x * Maths.Deg2Rad / 2f) / aspect) * Maths.Rad2Deg;
            cam.FieldOfView = _scale * Pick(perspFOV.y, vertical);
        }
    }

    /// <summary>Takes over another maintainer's framing, at once or tweened over <paramref name="time"/>; the scale stays.</summary>
    public Tween? CopyAnother(CameraMaintainer cm, float time, bool apply, Action? preMaintain, Action? postMaintain)
    {
        Tween.KillById(this, false);
        void Apply()
        {
            if (apply)
            {
                preMaintain?.Invoke();
                MaintainCamera();
                postMaintain?.Invoke();
            }
        }
        if (time > 0f)
        {
            var sequence = Tween.NewSequence().SetId(this);
            sequence.AppendCallback(() => isMax = cm.isMax);
            sequence.Append(Tween.To(() => orthoSize, v => orthoSize = v, cm.orthoSize, time));
            sequence.Join(Tween.To(() => perspFOV, v => perspFOV = v, cm.perspFOV, time));
            sequence.OnUpdate(Apply);
            return sequence;
        }
        orthoSize = cm.orthoSize;
        perspFOV = cm.perspFOV;
        isMax = cm.isMax;
        Apply();
        return null;
    }

    protected override void OnWake() => MaintainCamera();

    protected override void OnEnabled() => MaintainCamera();

    private float Pick(float a, float b) => isMax ? Math.Min(a, b) : Math.Max(a, b);
}

using Marrowby.Content.Houses;
using Marrowby.Engine;

namespace Marrowby.Content.Characters;

/// <summary>
/// Lays a sleeper on the bed beside her rather than on the floor where she lay down: while her animator is
/// asleep and a bed stands within reach, her model (only the drawn body, not the walker) moves onto its
/// mattress, head to the headboard; when she wakes it comes back to her feet. Laid low anywhere else (a
/// slip, a stun) she stays where she fell.
/// </summary>
public sealed class SleepInBed : Component
{
    /// <summary>The state the sleeper lies in.</summary>
    public const string SleepState = "Sleep";

    /// <summary>Farthest a bed's middle may lie from her, across the floor, metres.</summary>
    private const float Reach = 2.2f;

    /// <summary>Farthest a bed may lie above or below her feet, metres (the same storey).</summary>
    private const float Storey = 0.6f;

    /// <summary>How far she sinks into the mattress, metres.</summary>
    private const float Sink = 0.04f;

    private Animator? _animator;
    private Transform? _model;
    private bool _inBed;

    /// <summary>Whether her body lies on a bed now.</summary>
    public bool InBed => _inBed;

    protected override void OnWake()
    {
        _animator = GetComponent<Animator>();
        _model = Transform.Find(CharacterBones.Model);
    }

    protected override void OnLateFrame()
    {
        if (_animator is null || _model is null)
        {
            return;
        }

        var asleep = _animator.GetCurrentStateInfo(0).Name == SleepState;
        if (asleep && !_inBed && NearestBed() is { } bed)
        {
            // The lying pose runs along the model's x with the head toward -x: turn that along the bed, head first.
            _model.SetPositionAndRotation(bed.MattressTop - new Vector3(0f, Sink, 0f), bed.Transform.Rotation * Quaternion.Euler(0f, -90f, 0f));
            _inBed = true;
        }
        else if (!asleep && _inBed)
        {
            GetUp();
        }
    }

    protected override void OnDisabled() => GetUp();

    // The body comes back to the walker's feet, as the rig built it.
    private void GetUp()
    {
        if (_inBed && _model is not null)
        {
            _model.LocalPosition = Vector3.Zero;
            _model.LocalRotation = Quaternion.Identity;
        }

        _inBed = false;
    }

    private Bedstead? NearestBed()
    {
        var at = Transform.Position;
        Bedstead? nearest = null;
        var best = Reach;
        foreach (var bed in SceneObject.FindAll<Bedstead>())
        {
            var p = bed.Transform.Position;
            var across = MathF.Sqrt(((p.x - at.x) * (p.x - at.x)) + ((p.z - at.z) * (p.z - at.z)));
            if (across < best && MathF.Abs(p.y - at.y) < Storey)
            {
                best = across;
                nearest = bed;
            }
        }

        return nearest;
    }
}

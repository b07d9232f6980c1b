using Marrowby.Engine;

namespace Tessel.Doll;

/// <summary>
/// A rag doll of <see cref="Bodypart"/>s: spreads a mass over its parts, balances their joints, goes limp or
/// stiff, takes pushes, and takes poses from its <see cref="PoseHolder"/> at once, by tweening, or by driving
/// its joints toward them.
/// </summary>
public sealed partial class Doll : Component
{
    public Bodypart? hip;
    public List<Bodypart> bodyparts = [];
    public PoseHolder? poseHolder;

    /// <summary>The drive used when following a pose.</summary>
    public CustomJointDrive defaultDrive = new(100f, 5f, 9999f);

    /// <summary>The drive used when limp.</summary>
    public CustomJointDrive loosenDrive = new(0.25f, 0.25f, 9999f);

    /// <summary>The pose the joints are driven toward; it only keeps the same pose from being applied twice.</summary>
    public Pose? followingPose;

    /// <summary>What adding the doll sets up: its list of parts.</summary>
    public void Reset() => FindBodyparts();

    /// <summary>Lists the parts on this object and its active children; the hip is the first named so.</summary>
    public void FindBodyparts()
    {
        bodyparts = [.. GetComponentsInChildren<Bodypart>()];
        hip = bodyparts.FirstOrDefault(static p => p.partName == PartName.Hip);
    }

    /// <summary>Shares the parts' present total mass out by the human mass table.</summary>
    public void DistributeMass()
    {
        var parts = LiveParts().Where(static p => p.rb.Exists()).ToList();
        var total = parts.Sum(static p => p.rb!.Mass);
        var shares = BodypartUtils.GetNormalizedMasses(parts.Select(static p => p.partName));
        foreach (var part in parts)
        {
            if (shares.TryGetValue(part.partName, out var share))
            {
                part.rb!.Mass = total * share;
            }
        }
    }

    /// <summary>Weights each joint by the ratio of its part's mass to the body it holds on to.</summary>
    public void CorrectMassScales()
    {
        foreach (var part in LiveParts())
        {
            if (!part.joint.Exists())
            {
                continue;
            }
            var joint = part.joint!;
            joint.MassScale = 1f;
            joint.ConnectedMassScale = joint.ConnectedBody.Exists() && part.rb.Exists()
                ? part.rb!.Mass / joint.ConnectedBody!.Mass
                : 1f;
        }
    }

    /// <summary>Makes every joint limp.</summary>
    public void Loosen()
    {
        foreach (var part in LiveParts())
        {
            part.SetSlerpDrive(loosenDrive);
        }
    }

    /// <summary>True makes every part kinematic, false dynamic.</summary>
    public void Solidify(bool b)
    {
        foreach (var part in LiveParts())
        {
            part.Solidify(b);
        }
    }

    /// <summary>Pushes every part, at <paramref name="position"/> when given, else at its centre.</summary>
    public void AddForce(Vector3 force, ForceMode mode, Vector3? position = null)
    {
        foreach (var body in Bodies())
        {
            if (position is { } at)
            {
                body.AddForceAtPosition(force, at, mode);
            }
            else
            {
                body.AddForce(force, mode);
            }
        }
    }

    public void SetVelocity(Vector3 velo)
    {
        foreach (var body in Bodies())
        {
            body.Velocity = velo;
        }
    }

    public void ClearVelocity()
    {
        foreach (var body in Bodies())
        {
            body.AngularVelocity = Vector3.Zero;
            body.Velocity = Vector3.Zero;
        }
    }

    public void ClearFollowingPose() => followingPose = null;

    /// <summary>Finds a pose by name in the holder; null without a holder or pose.</summary>
    public Pose? GetPose(string name, bool allowManual) => poseHolder.Exists() ? poseHolder!.GetPose(name, allowManual) : null;

    /// <summary>The first live part with the name, or null.</summary>
    public Bodypart? FindPart(PartName name) => LiveParts().FirstOrDefault(p => p.partName == name);

    private IEnumerable<Bodypart> LiveParts() => bodyparts.Where(static p => p.Exists());

    private IEnumerable<Rigidbody> Bodies() => LiveParts().Where(static p => p.rb.Exists()).Select(static p => p.rb!);
}

using Marrowby.Engine;

namespace Tessel.Doll;

/// <summary>One rigid part of a doll, joined to its parent part; it remembers its rest pose when it wakes.</summary>
public sealed class Bodypart : Component
{
    public Rigidbody? rb;

    /// <summary>The joint to the parent part; the hip may have none.</summary>
    public ConfigurableJoint? joint;

    public Collider? col;
    public PartName partName;

    /// <summary>Local position captured on wake-up.</summary>
    public Vector3 startPosition;

    /// <summary>Local rotation captured on wake-up.</summary>
    public Quaternion startRotation = Quaternion.Identity;

    /// <summary>Finds the part's own body and joint and the first collider on it or below, then names the part.</summary>
    public void Reset()
    {
        rb = GetComponent<Rigidbody>();
        joint = GetComponent<ConfigurableJoint>();
        col = GetComponentInChildren<Collider>(true);
        TryMatchPart();
    }

    /// <summary>Names the part after the object: the text after the first '_' nearest, by edit distance, to a part name.</summary>
    public void TryMatchPart()
    {
        var objectName = SceneObject.Name;
        var cut = objectName.IndexOf('_', StringComparison.Ordinal);
        var text = cut >= 0 ? objectName[(cut + 1)..] : objectName;
        var best = PartName.None;
        var bestDistance = int.MaxValue;
        // Ascending values, strictly better only: ties keep the lower value.
        foreach (var name in Enum.GetValues<PartName>().OrderBy(static n => (int)n))
        {
            var distance = StringUtils.LevenshteinDistance(text, name.ToString());
            if (distance < bestDistance)
            {
                best = name;
                bestDistance = distance;
            }
        }
        partName = best;
    }

    public void SetSlerpDrive(CustomJointDrive drive)
    {
        if (joint.Exists())
        {
            joint!.SlerpDrive = drive;
        }
    }

    /// <summary>
    /// The mass this part carries: with <paramref name="includeChild"/>, each part below whose joint holds on to
    /// this part's body (scaled by the joint's mass scale) with what it carries in turn; with
    /// <paramref name="includeSelf"/>, this part's own.
    /// </summary>
    public float CalculateMass(bool includeSelf, bool includeChild)
    {
        var mass = 0f;
        if (includeChild && rb.Exists())
        {
            foreach (var child in GetComponentsInChildren<Bodypart>(true))
            {
                if (child == this || !child.joint.Exists() || child.joint!.ConnectedBody != rb || !child.rb.Exists())
                {
                    continue;
                }
                mass += child.rb!.Mass * child.joint.MassScale;
                mass += child.CalculateMass(false, true);
            }
        }
        if (includeSelf && rb.Exists())
        {
            mass += rb!.Mass;
        }
        return mass;
    }

    /// <summary>True makes the part's body kinematic, false dynamic.</summary>
    public void Solidify(bool b)
    {
        if (rb.Exists())
        {
            rb!.IsKinematic = b;
        }
    }

    protected override void OnWake()
    {
        startPosition = Transform.LocalPosition;
        startRotation = Transform.LocalRotation;
    }
}

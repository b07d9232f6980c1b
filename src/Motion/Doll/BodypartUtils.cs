namespace Tessel.Doll;

/// <summary>Tables of body parts: their groups, sides and shares of a human body's mass.</summary>
public static class BodypartUtils
{
    public static readonly PartName[] BodyParts = [PartName.Hip, PartName.Spine, PartName.Spine1, PartName.Spine2];

    public static readonly PartName[] HeadParts = [PartName.Neck, PartName.Head];

    public static readonly PartName[] LegParts =
    [
        PartName.LeftUpLeg, PartName.LeftLeg, PartName.LeftFoot,
        PartName.RightUpLeg, PartName.RightLeg, PartName.RightFoot,
    ];

    public static readonly PartName[] ArmParts =
    [
        PartName.LeftShoulder, PartName.LeftArm, PartName.LeftForeArm, PartName.LeftHand,
        PartName.RightShoulder, PartName.RightArm, PartName.RightForeArm, PartName.RightHand,
    ];

    /// <summary>Each part's mass relative to the hip; the table sums to 5.18.</summary>
    public static readonly IReadOnlyDictionary<PartName, float> Masses = new Dictionary<PartName, float>
    {
        [PartName.None] = 0f,
        [PartName.Hip] = 1f,
        [PartName.Spine] = 0.5f,
        [PartName.Spine1] = 0.5f,
        [PartName.Spine2] = 0.5f,
        [PartName.Neck] = 0.2f,
        [PartName.Head] = 0.25f,
        [PartName.LeftUpLeg] = 0.5f,
        [PartName.RightUpLeg] = 0.5f,
        [PartName.LeftLeg] = 0.25f,
        [PartName.RightLeg] = 0.25f,
        [PartName.LeftFoot] = 0.07f,
        [PartName.RightFoot] = 0.07f,
        [PartName.LeftShoulder] = 0.1f,
        [PartName.RightShoulder] = 0.1f,
        [PartName.LeftArm] = 0.1f,
        [PartName.RightArm] = 0.1f,
        [PartName.LeftForeArm] = 0.075f,
        [PartName.RightForeArm] = 0.075f,
        [PartName.LeftHand] = 0.02f,
        [PartName.RightHand] = 0.02f,
    };

    private static readonly (PartType Type, PartName[] Names)[] Types =
    [
        (PartType.Body, BodyParts),
        (PartType.Head, HeadParts),
        (PartType.Legs, LegParts),
        (PartType.Arms, ArmParts),
    ];

    public static bool Is(PartName name, IEnumerable<PartName> names) => names.Contains(name);

    /// <summary>The group that holds the part; <see cref="PartType.None"/> for none.</summary>
    public static PartType Type(PartName name)
    {
        foreach (var (type, names) in Types)
        {
            if (Is(name, names))
            {
                return type;
            }
        }
        return PartType.None;
    }

    /// <summary>The side named in the part's name.</summary>
    public static PartSide Side(PartName name)
    {
        var text = name.ToString();
        if (text.Contains("Left", StringComparison.Ordinal))
        {
            return PartSide.Left;
        }
        return text.Contains("Right", StringComparison.Ordinal) ? PartSide.Right : PartSide.None;
    }

    /// <summary>Every part's relative mass as a share of the whole table.</summary>
    public static Dictionary<PartName, float> GetNormalizedMasses() => GetNormalizedMasses(Masses.Keys);

    /// <summary>The shares of the given parts, each divided by the sum of their masses (each name counted once).</summary>
    public static Dictionary<PartName, float> GetNormalizedMasses(IEnumerable<PartName> including)
    {
        var names = including.Distinct().ToList();
        var total = names.Sum(static n => Masses.GetValueOrDefault(n));
        var shares = new Dictionary<PartName, float>();
        foreach (var name in names)
        {
            // Only None parts: nothing to share out.
            shares[name] = total > 0f ? Masses.GetValueOrDefault(name) / total : 0f;
        }
        return shares;
    }
}

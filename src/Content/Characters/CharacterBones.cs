namespace Marrowby.Content.Characters;

/// <summary>Names and paths of the shared rig's bones, below the character's root.</summary>
public static class CharacterBones
{
    public const string Model = "Model";
    public const string Hips = Model + "/Hips";
    public const string Spine = Hips + "/Spine";
    public const string Chest = Spine + "/Chest";
    public const string Neck = Chest + "/Neck";
    public const string Head = Neck + "/Head";
    public const string UpperArmL = Chest + "/UpperArm_L";
    public const string LowerArmL = UpperArmL + "/LowerArm_L";
    public const string HandL = LowerArmL + "/Hand_L";
    public const string UpperArmR = Chest + "/UpperArm_R";
    public const string LowerArmR = UpperArmR + "/LowerArm_R";
    public const string HandR = LowerArmR + "/Hand_R";
    public const string UpperLegL = Hips + "/UpperLeg_L";
    public const string LowerLegL = UpperLegL + "/LowerLeg_L";
    public const string FootL = LowerLegL + "/Foot_L";
    public const string UpperLegR = Hips + "/UpperLeg_R";
    public const string LowerLegR = UpperLegR + "/LowerLeg_R";
    public const string FootR = LowerLegR + "/Foot_R";

    /// <summary>The right-hand bone that holds abilities and weapons.</summary>
    public const string RingFingerR = HandR + "/RingFinger1_R/" + CharacterVisualConfig.RightHandBoneName;

    /// <summary>Height of the hips above the feet at rest, metres (before the look's scale).</summary>
    public const float HipHeight = 0.52f;
}

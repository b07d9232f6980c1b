/*
 * Tags a pose's local transforms with the body part they belong to; PoseTemplate copies the tag
 * from each Bodypart it samples.
 */
namespace Tessel.Doll;

/// <summary>The named body parts of a doll.</summary>
public enum PartName
{
    /// <summary>
    /// Zero is the enum default, so a new PosePart holds this until its part is set.
    /// </summary>
    None = 0,
    Hip = 1,
    Spine = 2,
    Spine1 = 3,
    Spine2 = 4,
    Neck = 5,
    Head = 6,
    LeftUpLeg = 7,
    LeftLeg = 8,
    LeftFoot = 9,
    RightUpLeg = 10,
    RightLeg = 11,
    RightFoot = 12,
    LeftShoulder = 13,
    LeftArm = 14,
    LeftForeArm = 15,
    LeftHand = 16,
    RightShoulder = 17,
    RightArm = 18,
    RightForeArm = 19,
    RightHand = 20,
}

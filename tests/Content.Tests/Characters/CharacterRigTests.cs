/*
 * Builds characters through CharacterRig and steps a test world by hand to check skeleton,
 * animator states, foot contact, stride pace and lying in bed. The usual path is build, settle a
 * few frames, set a trigger or bool, step again, then read the state name or a bone position from
 * the result. Test cases pass looks as plain strings, which LookNamed turns into CharacterLook
 * values. Animator changes show only after stepping, so the steps between an input and its assert
 * are part of the check.
 */
using Marrowby.Content.Houses;
using Marrowby.Content.Characters;

namespace Marrowby.Content.Tests.Characters;

public sealed class CharacterRigTests : WorldTest
{
    /// <summary>
    /// Seconds per step, so 50 steps make one second; the step counts below are durations in this
    /// unit.
    /// </summary>
    private const float Frame = 0.02f;

    /// <summary>
    /// Gives three named looks plus one case per SkinType value, so a skin added to the enum is
    /// tested without touching this list. LookNamed must understand each string returned here.
    /// </summary>
    public static TheoryData<string> Looks()
    {
        var data = new TheoryData<string> { "Grandmother", "Bot0", "Bot5" };
        foreach (var skin in Enum.GetValues<SkinType>())
        {
            data.Add(skin.ToString());
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Looks))]
    public void EveryCharacterHasTheHandBoneAnAnimatorAndEveryDriverParameter(string name)
    {
        var character = CharacterRig.Build(LookNamed(name));
        Assert.Equal("RingFinger2_R", character.RightHand?.SceneObject.Name);
        var controller = character.Animator!.Controller!;
        foreach (var (parameter, type) in CharacterControllerBuilder.Parameters)
        {
            Assert.NotNull(controller.FindParameter(Animator.StringToHash(parameter), type));
        }

        // Flattens nested blend trees by recursion down to their clips. A motion that is neither a
        // tree nor a clip fails the cast and so the test.
        static IEnumerable<AnimationClip> Clips(Motion motion) => motion is BlendTree tree ? tree.Children.SelectMany(c => Clips(c.Motion)) : [(AnimationClip)motion];
        // Each bone path animated by a clip of layer 0 must exist under the character's root, or
        // that curve would have nothing to move.
        foreach (var path in controller.Layers[0].States.SelectMany(s => Clips(s.Motion!)).SelectMany(c => c.Paths))
        {
            Assert.NotNull(character.Transform.Find(path));
        }
    }

    [Fact]
    public void IdleBringsAFallenCharacterBackUp()
    {
        var animator = CharacterRig.Build(CharacterLooks.ForSkin(SkinType.Default)).Animator!;
        TestWorld.Step(5, Frame);
        animator.SetTrigger(AnimatorParameters.DEAD);
        TestWorld.Step(50, Frame);
        Assert.Equal("Dead", animator.GetCurrentStateInfo(0).Name);

        // The dead state must be left by the trigger alone: no other parameter is touched, and 30
        // frames (0.6 s) must be enough for the transition.
        animator.SetTrigger(AnimatorParameters.IDLE);
        TestWorld.Step(30, Frame);
        Assert.Equal("Idle", animator.GetCurrentStateInfo(0).Name);
    }

    [Theory]
    [InlineData("isMove", "Move")]
    [InlineData("Chase", "Chase")]
    public void WalkingOrChasingWakesASleeper(string flag, string state)
    {
        var animator = CharacterRig.Build(CharacterLooks.Grandmother).Animator!;
        TestWorld.Step(5, Frame);
        animator.SetTrigger(AnimatorParameters.SLEEP);
        TestWorld.Step(30, Frame);
        Assert.Equal("Sleep", animator.GetCurrentStateInfo(0).Name);

        animator.SetBool(flag, true);
        TestWorld.Step(30, Frame);
        Assert.Equal(state, animator.GetCurrentStateInfo(0).Name);
    }

    /// <summary>
    /// A character moved over the ground at a steady speed: at each moment the slower of its feet (the one on
    /// the ground) may only creep, whatever the speed and the character's size, in the walk, the run and the carry.
    /// A stride played at a fixed rate shows as a planted foot that skates along with the body.
    /// </summary>
    [Theory]
    [InlineData("Default", "isMove", 1.2f)]
    [InlineData("Default", "isMove", 4.5f)]
    [InlineData("Grandmother", "isMove", 3.9f)]
    [InlineData("Grandmother", "Chase", 5.4f)]
    [InlineData("Default", "IsCarry", 2.5f)]
    public void ThePlantedFootStaysPutAtAnySpeed(string name, string flag, float speed)
    {
        var character = CharacterRig.Build(LookNamed(name));
        var animator = character.Animator!;
        var root = character.Transform;
        animator.SetBool(flag, true);
        // Carrying at a walk takes three inputs together: the carry flag, PickUpState at 1 and
        // isMove. The flag alone would not ask for a moving pose.
        if (flag == "IsCarry")
        {
            animator.SetFloat("PickUpState", 1f);
            animator.SetBool("isMove", true);
        }

        var feet = new[] { root.Find(CharacterBones.FootL)!, root.Find(CharacterBones.FootR)! };
        var before = feet.Select(f => f.Position.z).ToArray();
        var slip = 0f;
        // The first 100 frames (2 s) are left out of the sum so that the blend into the gait and
        // the stride rate can settle. The foot positions are still refreshed then, so the first
        // measured frame compares with the one just before it.
        const int Settle = 100;
        const int Frames = 100;
        for (var frame = 0; frame < Settle + Frames; frame++)
        {
            root.Position += new Vector3(0f, 0f, speed * Frame);
            TestWorld.Step(1, Frame);
            var now = feet.Select(f => f.Position.z).ToArray();
            if (frame >= Settle)
            {
                // The smaller of the two foot movements belongs to the planted foot; dividing by
                // the frame time makes it metres per second.
                slip += MathF.Min(MathF.Abs(now[0] - before[0]), MathF.Abs(now[1] - before[1])) / Frame;
            }

            before = now;
        }

        // The mean slip must stay under a fifth of the body's speed: at 1.2 m/s that is 0.24 m/s,
        // or 4.8 mm a frame while the body moves 24 mm.
        Assert.True(slip / Frames < speed * 0.2f, $"the planted foot slides at {slip / Frames:0.00} m/s while {name} moves at {speed} m/s");
    }

    [Fact]
    public void PaceFollowsGroundSpeedOverSizeAndIgnoresAJumpCut()
    {
        var character = CharacterRig.Build(CharacterLooks.Grandmother);
        var pace = character.GetComponent<StridePace>()!;
        // Moves 0.054 m a frame for 60 frames, which is 2.7 m/s held for 1.2 s, long enough for
        // the measured pace to level out.
        for (var frame = 0; frame < 60; frame++)
        {
            character.Transform.Position += new Vector3(2.7f * Frame, 0f, 0f);
            TestWorld.Step(1, Frame);
        }

        Assert.Equal(2.7f / CharacterLooks.Grandmother.Scale, pace.Pace, 0.05f);
        // Forty metres in one frame would read as 2000 m/s. The pace must keep its earlier value,
        // as a teleport is not a stride.
        character.Transform.Position += new Vector3(0f, 0f, 40f);
        TestWorld.Step(1, Frame);
        Assert.Equal(2.7f / CharacterLooks.Grandmother.Scale, pace.Pace, 0.1f);
        // Half the walking pace still gives a rate of 1, so the rate does not sink with the pace
        // there, while twice the running pace doubles it.
        Assert.Equal(1f, StridePace.RateFor(CharacterClips.WalkPace * 0.5f));
        Assert.Equal(2f, StridePace.RateFor(CharacterClips.RunPace * 2f), 0.001f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASleeperBesideABedLiesOnItAndGetsUpWhereSheLayDown(bool bed)
    {
        var room = new SceneObject("Bedroom").Transform;
        if (bed)
        {
            Furniture.Place(room, "bed", new Vector3(4.5f, 0f, 1.3f), 0f);
        }

        var character = CharacterRig.Build(CharacterLooks.Grandmother);
        // She stands 1.6 m from the bed's origin in x and 0.3 m in z, turned by 90 degrees, so
        // both position and heading must change for her to lie on the mattress.
        character.Transform.SetPositionAndRotation(new Vector3(6.1f, 0f, 1.6f), Quaternion.Euler(0f, 90f, 0f));
        var model = character.Transform.Find(CharacterBones.Model)!;
        TestWorld.Step(5, Frame);
        character.Animator!.SetTrigger(AnimatorParameters.SLEEP);
        TestWorld.Step(30, Frame);

        var mattress = new Vector3(4.5f, 0f, 1.3f) + Bedstead.Mattress;
        Assert.Equal(bed, character.GetComponent<SleepInBed>()!.InBed);
        // Only the model child is compared, because lying down shifts it and not necessarily the
        // root. Without a bed it stays at her own spot on the floor; with one it rests 0.04 m
        // under the mattress point.
        Assert.Equal(bed ? mattress.x : 6.1f, model.Position.x, 0.05f);
        Assert.Equal(bed ? mattress.y - 0.04f : 0f, model.Position.y, 0.05f);
        // Head to the headboard: the lying pose's head end (the model's -x) points at the bed's -z.
        if (bed)
        {
            Assert.True(model.TransformDirection(Vector3.Left).z < -0.99f);
        }

        character.Animator.SetBool("isMove", true);
        TestWorld.Step(30, Frame);
        Assert.False(character.GetComponent<SleepInBed>()!.InBed);
        // The comparison has no tolerance given, so getting up must put the model back on the
        // starting point and leave no leftover offset.
        Assert.Equal(new Vector3(6.1f, 0f, 1.6f), model.Position);
    }

    /// <summary>
    /// Names outside the three special ones are parsed as SkinType, which is how "Default" works; a
    /// name the enum lacks throws and fails the case.
    /// </summary>
    private static CharacterLook LookNamed(string name) => name switch
    {
        "Grandmother" => CharacterLooks.Grandmother,
        "Bot0" => CharacterLooks.Bot(0),
        "Bot5" => CharacterLooks.Bot(5),
        _ => CharacterLooks.ForSkin(Enum.Parse<SkinType>(name)),
    };
}

using Marrowby.Content.Characters;

namespace Marrowby.Content.Tests.Characters;

public sealed class CharacterRigTests : WorldTest
{
    private const float Frame = 0.02f;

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

        foreach (var path in controller.Layers[0].States.SelectMany(s => ((AnimationClip)s.Motion!).Paths))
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

    private static CharacterLook LookNamed(string name) => name switch
    {
        "Grandmother" => CharacterLooks.Grandmother,
        "Bot0" => CharacterLooks.Bot(0),
        "Bot5" => CharacterLooks.Bot(5),
        _ => CharacterLooks.ForSkin(Enum.Parse<SkinType>(name)),
    };
}

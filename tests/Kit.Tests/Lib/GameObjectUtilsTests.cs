/*
 * Exercises the helpers for scene objects, lists, random choices, number formatting and
 * transforms. Most cases call a static helper and compare its result at once; only the
 * child-clearing case has to step the world, because destruction waits for the end of the frame.
 * Random helpers are judged by bounds or by contents, since their exact output varies.
 */
namespace Marrowby.Kit.Tests.Lib;

public sealed class GameObjectUtilsTests : WorldTest
{
    [Fact]
    public void ClearAllChildRemovesDirectChildrenAtTheEndOfTheFrame()
    {
        var parent = new SceneObject("parent");
        var empty = new SceneObject("empty");
        for (var i = 0; i < 3; i++)
        {
            var child = new SceneObject("child" + i);
            child.Transform.SetParent(parent.Transform);
            new SceneObject("grandchild").Transform.SetParent(child.Transform);
        }

        GameObjectUtils.ClearAllChild(parent.Transform);
        GameObjectUtils.ClearAllChild(empty.Transform);

        // The children are only marked for destruction here, so code that counts them in the same
        // frame still sees all three.
        Assert.Equal(3, parent.Transform.ChildCount);
        World.Step(0.02f);
        Assert.Equal(0, parent.Transform.ChildCount);
        Assert.False(parent.IsDestroyed);
        Assert.False(empty.IsDestroyed);
    }

    [Fact]
    public void LookAtSmoothTurnsOnlyTheHeadingAndIgnoresATargetStraightAbove()
    {
        var o = new SceneObject("turner").Transform;
        o.Position = new Vector3(1f, 0f, 1f);

        GameObjectUtils.LookAtSmooth(o, new Vector3(5f, 0f, 1f));
        Assert.True(Vector3.Distance(Vector3.Right, o.Forward) < 1e-4f);

        // The offset is (0, 10, -4). Dropping the height leaves a heading along negative z.
        GameObjectUtils.LookAtSmooth(o, new Vector3(1f, 10f, -3f));
        Assert.True(Vector3.Distance(Vector3.Back, o.Forward) < 1e-4f);

        // With the height dropped nothing remains of this offset, so there is no heading to take
        // and the previous one must stay.
        GameObjectUtils.LookAtSmooth(o, new Vector3(1f, 4f, 1f));
        Assert.True(Vector3.Distance(Vector3.Back, o.Forward) < 1e-4f);
    }

    [Fact]
    public void RandomBoolFollowsItsRate()
    {
        var trues = 0;
        for (var i = 0; i < 2000; i++)
        {
            Assert.False(GameObjectUtils.RandomBool(null, 0f));
            Assert.True(GameObjectUtils.RandomBool(null, 1f));
            trues += GameObjectUtils.RandomBool(null, 0.5f) ? 1 : 0;
        }
        // The expected count is 1000 with a standard deviation of about 22, so a margin of 150
        // makes a chance failure practically impossible.
        Assert.InRange(trues, 850, 1150);
    }

    [Fact]
    public void ShuffleKeepsTheElementsAndMoveHexTypeToEndGathersMatchesAtTheBack()
    {
        var list = Enumerable.Range(0, 20).ToList();
        GameObjectUtils.Shuffle(list);
        // Sorting the shuffled list proves that no element was lost or doubled, without assuming
        // any order.
        Assert.Equal(Enumerable.Range(0, 20), list.Order());

        var letters = new List<string> { "a", "x", "b", "x", "c" };
        GameObjectUtils.MoveHexTypeToEnd(letters, "x");
        // The elements that do not match keep their relative order.
        Assert.Equal(["a", "b", "c", "x", "x"], letters);
    }

    /// <summary>
    /// The suffix depends on the unrounded value: 999.95 is below 1000 and gets no K, although
    /// rounding to one decimal then prints 1000. A trailing ".0" is left out, and negative numbers
    /// are scaled by their magnitude.
    /// </summary>
    [Theory]
    [InlineData(1500d, "1.5K")]
    [InlineData(1000d, "1K")]
    [InlineData(999d, "999")]
    [InlineData(999.95d, "1000")]
    [InlineData(12.34d, "12.3")]
    [InlineData(0d, "0")]
    [InlineData(-2_500_000d, "-2.5M")]
    [InlineData(2_340_000_000d, "2.3B")]
    public void ToShortStringPicksTheSuffixBeforeRounding(double number, string expected)
        => Assert.Equal(expected, NumberUtils.ToShortString(number));

    [Fact]
    public void TransformUtilsReplaceOneComponentAndRefuseAMissingTransform()
    {
        var parent = new SceneObject("parent").Transform;
        parent.Position = new Vector3(10f, 0f, 0f);
        var child = new SceneObject("child").Transform;
        child.SetParent(parent);
        child.LocalPosition = new Vector3(1f, 2f, 3f);

        child.SetX(4f, true);
        Assert.Equal(new Vector3(4f, 2f, 3f), child.LocalPosition);
        // The false flag means world space: with the parent at x = 10, world x = 4 becomes local x
        // = -6.
        child.SetX(4f, false);
        Assert.Equal(new Vector3(-6f, 2f, 3f), child.LocalPosition);
        Assert.Same(child, child.ScaleZ(3f));
        Assert.Equal(new Vector3(1f, 1f, 3f), child.LocalScale);
        child.RotateY(90f, true);
        Assert.True(Vector3.Distance(Vector3.Right, child.Forward) < 1e-4f);

        var error = Assert.Throws<ArgumentNullException>(() => TransformUtils.SetY(null!, 1f, true));
        Assert.Equal("transform", error.ParamName);
        Assert.StartsWith("transform is null", error.Message, StringComparison.Ordinal);
    }
}

/*
 * Checks the extension methods that resize and place a UI rectangle and those that convert sound
 * levels. The rectangle cases build their own unparented rectangle through Rect, so expected
 * positions follow from size and pivot alone.
 */
using Korvane.Core.Runtime.Extensions;

namespace Marrowby.Kit.Tests.Extensions;

public sealed class UiAndAudioExtensionTests : WorldTest
{
    private static RectTransform Rect(Vector2 size, Vector2 pivot)
    {
        var rt = (RectTransform)new SceneObject("rect", typeof(RectTransform)).Transform;
        rt.SetAnchors(new Vector2(0.5f, 0.5f));
        rt.Pivot = pivot;
        rt.SizeDelta = size;
        return rt;
    }

    [Fact]
    public void SizeChangesKeepThePivotInPlace()
    {
        var rt = Rect(new Vector2(100f, 50f), new Vector2(0.25f, 0.5f));
        var before = rt.LocalPosition;

        rt.SetSize(new Vector2(200f, 80f));

        Assert.Equal(new Vector2(200f, 80f), rt.GetSize());
        Assert.Equal(before, rt.LocalPosition);
        rt.SetWidth(40f);
        Assert.Equal(40f, rt.GetWidth(), 3);
        Assert.Equal(80f, rt.GetHeight(), 3);
    }

    [Fact]
    public void CornersLandOnTheGivenPoint()
    {
        var rt = Rect(new Vector2(100f, 50f), new Vector2(0.5f, 0.5f));

        // The pivot is central, so it lies half the size from a corner: left-bottom gives 10 + 50
        // and 20 + 25, right-top gives 10 - 50 and 20 - 25.
        rt.SetLeftBottomPosition(new Vector2(10f, 20f));
        Assert.Equal(new Vector3(60f, 45f, 0f), rt.LocalPosition);
        rt.SetRightTopPosition(new Vector2(10f, 20f));
        Assert.Equal(new Vector3(-40f, -5f, 0f), rt.LocalPosition);
        rt.SetPivotAndAnchors(Vector2.Zero);
        Assert.Equal(Vector2.Zero, rt.AnchorMax);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, -144f)]
    [InlineData(0.1f, -20f)]
    public void DecibelsOfALinearLevel(float linear, float decibels)
    {
        Assert.Equal(decibels, linear.ToDecibel(), 3);
        // Zero maps to the floor of -144 instead of minus infinity, so only positive levels are
        // converted back.
        if (linear > 0f)
        {
            Assert.Equal(linear, decibels.ToLinear(), 4);
        }
    }
}

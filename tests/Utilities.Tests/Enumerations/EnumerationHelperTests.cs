/*
 * Fixes the semantics of the enum extension methods: flag tests, axis access, directions and
 * turns, rounding, logic, field kinds, pivots and canvas groups. Similar enums follow different
 * rules, so the assertions set them side by side. Several cases pass combined or undefined enum
 * values to pin down the fallback result.
 */
using Marrowby.Engine;

namespace Tessel.Tests.Enumerations;

public class EnumerationHelperTests : WorldTest
{
    /// <summary>
    /// Has nothing in common with float but an implicit conversion, which is enough for it to be
    /// classed as FieldType.Float.
    /// </summary>
    private sealed class Meters
    {
        public static implicit operator float(Meters m) => 1f;
    }

    [Fact]
    public void AllAndAnyFlagRulesDifferPerClass()
    {
        // Axis.Contains demands all the flags asked for, so X does not contain X | Y.
        // Axis2D.Contains is satisfied by one shared flag.
        Assert.True((Axis.X | Axis.Y).Contains(Axis.X));
        Assert.False(Axis.X.Contains(Axis.X | Axis.Y));
        Assert.True(Axis2D.X.Contains(Axis2D.X | Axis2D.Y));
        Assert.False((Axis.X | Axis.Y).IsAll());
        Assert.True(Axis2D.X.IsAll());
        // A value of -1 has all bits set, including bits that no member names, and must still
        // count as all.
        Assert.True(((Axis)(-1)).IsAll() && ((UpdateType)(-1)).IsAll() && ((LifecycleStage)(-1)).IsAll());
        Assert.False(LifecycleStage.None.IsAll());
        Assert.False((TransformProperty.Position | TransformProperty.Rotation).IsAll());
        Assert.True((TransformProperty.Position | TransformProperty.Scale).Contains(TransformProperty.Scale));
        Assert.Equal(15, (int)CanvasGroupFeatureExt.AllFeature);
        Assert.True(Side.Top.Contains(Side.Bottom));
    }

    [Fact]
    public void AxesReadWriteAndSeparate()
    {
        var v = new Vector3(1, 2, 3);
        // Reading needs a single axis, and a combination yields 0. Writing accepts combinations
        // and sets each flagged component, so z keeps its 3.
        Assert.Equal(0f, (Axis.X | Axis.Y).GetValue(v));
        (Axis.X | Axis.Y).SetValue(ref v, 5);
        Assert.Equal(new Vector3(5, 5, 3), v);
        Assert.Equal(Vector3Int.Zero, (Axis.X | Axis.Y).Dir());
        Assert.Equal(new Vector2Int(0, 1), Axis2D.Y.Dir());
        Assert.Equal([Axis.X, Axis.Z], (Axis.Z | Axis.X).Separate());
        var to = Vector3.Zero;
        (Axis.Y | Axis.Z).TransferValue(new Vector3(7, 8, 9), ref to);
        // The unflagged x keeps the target's 0 and does not take the source's 7.
        Assert.Equal(new Vector3(0, 8, 9), to);
    }

    [Fact]
    public void SidesFromDirectionsAndTurns()
    {
        // x and y tie for the largest component, so no side wins. In the next case -2 outweighs 1
        // and gives Bottom.
        Assert.Equal(Side3D.None, Side3DUtils.FromDir(new Vector3(1, 1, 0)));
        Assert.Equal(Side3D.Bottom, Side3DUtils.FromDir(new Vector3(0, -2, 1)));
        Assert.Equal(Side.None, SideUtils.FromDir(Vector2.Zero));
        // (2, 1) points about 26.6 degrees up, nearer to the 45 degree diagonal; (3, 1) is about
        // 18.4 degrees up, nearer to Right.
        Assert.Equal(Side8.TopRight, Side8Utils.FromDir(new Vector2Int(2, 1)));
        Assert.Equal(Side8.Right, Side8Utils.FromDir(new Vector2Int(3, 1)));
        // Unlike SideUtils, which answers None, the eight-way version answers Top for a zero
        // direction.
        Assert.Equal(Side8.Top, Side8Utils.FromDir(Vector2Int.Zero));
        Assert.Equal((Side8.Top, Side8.TopLeft, Side8.None), (Side8.TopLeft.CW(), Side8.Top.CCW(), Side8.None.CW()));
        Assert.Equal((Side.Left, Side.Right), (Side.Top.CW(), Side.Top.CCW()));
        Assert.Equal((Side3D.Left, Side3D.Top), (Side3D.Back.XZCW(), Side3D.Top.XZCW()));
        // GetAxis ignores the sign of the direction, whereas GetAxisExact gives no axis for the
        // negative side Back.
        Assert.Equal((Axis.Z, (Axis)0), (Side3D.Back.GetAxis(), Side3D.Back.GetAxisExact()));
        Assert.Equal(Side3D.Back, Side3DUtils.FromDirExact(new Vector3Int(0, 0, -1)));
        Assert.True(Side3D.Top.IsDir(new Vector3(0.5f, 1, 0)));
    }

    [Fact]
    public void RoundingLogicAndFieldKinds()
    {
        // Round sends halves to the even neighbour: 2.5 becomes 2 here, while 3.5 becomes 4 below.
        // The undefined type 7 truncates towards zero, so -1.7 becomes -1.
        Assert.Equal((2, 0, -1, -1), (ToIntType.Round.ToInt(2.5f), ToIntType.Round.ToInt(-0.5f), ToIntType.Floor.ToInt(-0.5f), ((ToIntType)7).ToInt(-1.7f)));
        Assert.Equal(4L, ToIntType.Round.ToLong(3.5));
        // XOR works as parity: three true values are an odd number, so the result is true.
        Assert.True(LogicOperatorType.XOR.Combine([true, true, true]));
        // An empty input gives false for AND, not the true of the mathematical convention.
        Assert.False(LogicOperatorType.AND.Combine(Array.Empty<bool>()));
        Assert.False((LogicOperatorType.AND | LogicOperatorType.OR).Combine([false, true]));
        Assert.True(LogicOperatorType.OR.Combine(new List<bool> { false, true }));

        Assert.Equal(FieldType.String, typeof(string).GetMatchingFieldType());
        Assert.Equal(FieldType.Array, typeof(List<int>).GetMatchingFieldType());
        Assert.Equal(FieldType.Vector2, typeof(Vector2Int).GetMatchingFieldType());
        Assert.Equal(FieldType.EngineObject, typeof(Transform).GetMatchingFieldType());
        Assert.Equal(FieldType.Float, typeof(Meters).GetMatchingFieldType());
        Assert.Equal(FieldType.None, typeof(EnumerationHelperTests).GetMatchingFieldType());
        Assert.True(FieldType.Bool.Matches(typeof(bool)));
    }

    [Fact]
    public void PivotsAndCanvasGroups()
    {
        Assert.Equal(new Vector2(1, 1), RectPivot.TopRight.NormalizedPosition());
        // An undefined pivot falls back to the centre.
        Assert.Equal(new Vector2(0.5f, 0.5f), ((RectPivot)42).NormalizedPosition());
        // Bottom middle is x = 10 + 0.5 * 100 = 60 and y = 20, the lower edge of the rectangle.
        Assert.Equal(new Vector2(60, 20), RectPivot.BotMid.RectPosition(new Rect(10, 20, 100, 50)));
        Assert.Equal(Side8.BottomLeft, RectPivot.BotLeft.GetSide8());

        var group = new SceneObject("group").AddComponent<CanvasGroup>();
        (CanvasGroupFeature.Alpha | CanvasGroupFeature.Interactable).SetValues(group, 0.4f, 0.5f);
        Assert.Equal((0.4f, false), (group.Alpha, group.Interactable));
        (CanvasGroupFeature.Alpha | CanvasGroupFeature.Interactable).SetValues(group, 0.5f, 0.5f);
        // The last argument is the threshold for the on/off features and is inclusive: 0.4 turns
        // Interactable off, 0.5 turns it on.
        Assert.True(group.Interactable);
        Assert.Equal(-1f, CanvasGroupFeature.Alpha.GetValue(null));
        // One number cannot stand for two features, so a combination gives -1, just as a null
        // group does.
        Assert.Equal(-1f, (CanvasGroupFeature.Alpha | CanvasGroupFeature.Interactable).GetValue(group));
        Assert.Equal(TweenUpdate.Late, UpdateType.Late.GetTweenUpdateType());
        // Combined update types match no single tween phase and fall back to Normal.
        Assert.Equal(TweenUpdate.Normal, (UpdateType.Late | UpdateType.Fixed).GetTweenUpdateType());
    }
}

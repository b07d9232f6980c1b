/*
 * Checks the numeric steps of NumberTransformer, first singly and then as a chain on a component.
 * A chain feeds each step's result into the next and raises the final number through typed events.
 * The events are raised only after the whole chain has succeeded, so a failing step leaves
 * listeners untouched.
 */
namespace Tessel.Tests.Numbers;

public sealed class NumberTransformerTests : WorldTest
{
    private static NumberTransformer.Transformation Step(NumberTransformer.Type type, double a = 0, double b = 0) => new() { type = type, a = a, b = b };

    /// <summary>
    /// Halves round to the even neighbour, so 2.5 gives 2 and 3.5 gives 4. Fraction and Modulus
    /// keep the sign of the input. InverseLerp of 25 between 10 and 20 is 1.5, clamped to 1 unless
    /// the unclamped type is used. An undefined type returns its input unchanged.
    /// </summary>
    [Theory]
    [InlineData(NumberTransformer.Type.Round, 2.5, 0, 0, 2)]
    [InlineData(NumberTransformer.Type.Round, 3.5, 0, 0, 4)]
    [InlineData(NumberTransformer.Type.Round, -2.5, 0, 0, -2)]
    [InlineData(NumberTransformer.Type.Fraction, -1.75, 0, 0, -0.75)]
    [InlineData(NumberTransformer.Type.Modulus, -7, 3, 0, -1)]
    [InlineData(NumberTransformer.Type.InverseLerp, 25, 10, 20, 1)]
    [InlineData(NumberTransformer.Type.InverseLerpUnclamped, 25, 10, 20, 1.5)]
    [InlineData(NumberTransformer.Type.Curve, 4, 0, 0, 4)]
    [InlineData(NumberTransformer.Type.Log, 8, 2, 0, 3)]
    [InlineData(NumberTransformer.Type.Bool, -1, 0, 0, 0)]
    [InlineData((NumberTransformer.Type)999, 6, 0, 0, 6)]
    public void Steps(NumberTransformer.Type type, double x, double a, double b, double expected)
        => Assert.Equal(expected, Step(type, a, b).Transform(x), 9);

    [Fact]
    public void ChainsRaiseEveryType()
    {
        var transformer = new SceneObject("t").AddComponent<NumberTransformer>();
        transformer.transformations = [Step(NumberTransformer.Type.Multiply, 100), Step(NumberTransformer.Type.Round), Step(NumberTransformer.Type.Divide, 100)];
        var seen = new List<object>();
        transformer.Events.onValueInt.AddListener(i => seen.Add(i));
        transformer.Events.onValueDouble.AddListener(d => seen.Add(d));
        transformer.Events.onValueBool.AddListener(b => seen.Add(b));
        transformer.TransformDouble(0.12345);
        // 0.12345 becomes 12.345, then 12, then 0.12. The integer event gets 0 while the boolean
        // is true, so the boolean comes from the double and not from the integer.
        Assert.Equal([0, 0.12, true], seen);

        // The chain has steps 0 to 2, so writing to step 3 is ignored and reading it gives 0.
        transformer.Transformation_3_A = 9f;
        Assert.Equal(0f, transformer.Transformation_3_A);
        transformer.Transformation_0_A = 10f;
        Assert.Equal(10f, transformer.Transformation_0_A);

        transformer.transformations = [Step(NumberTransformer.Type.RoundPoints, 20)];
        seen.Clear();
        Assert.Throws<ArgumentOutOfRangeException>(() => transformer.TransformBool(true));
        Assert.Empty(seen);
        // An empty chain passes the input through, and true enters as 1.
        transformer.transformations = [];
        transformer.TransformBool(true);
        Assert.Equal([1, 1d, true], seen);
    }
}

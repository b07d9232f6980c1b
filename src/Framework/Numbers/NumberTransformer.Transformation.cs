/*
 * Turns one number into another by a switch on the step's kind, with a and b as operands and a
 * curve for one kind alone. The chain in NumberTransformer feeds each result to the next step, so
 * a step sees its predecessor's output, not the first input. Plain arithmetic runs in double, so a
 * division by zero yields an infinity or NaN instead of throwing.
 */
namespace Tessel;

public sealed partial class NumberTransformer
{
    /// <summary>The kinds of step; angles in radians. Unknown values pass the number through.</summary>
    public enum Type
    {
        /// <summary>
        /// The numbers are explicit, so a stored value keeps its kind when members are added or
        /// reordered.
        /// </summary>
        Add = 0,
        Subtract = 1,
        Multiply = 2,
        Divide = 3,
        /// <summary>
        /// The remainder takes the sign of the incoming number: -7 with a = 3 gives -1.
        /// </summary>
        Modulus = 4,
        Power = 5,
        /// <summary>
        /// Here a is the base: 8 with a = 2 gives 3.
        /// </summary>
        Log = 6,
        Min = 10,
        Max = 11,
        /// <summary>
        /// In the four interpolating kinds a and b are the ends and the incoming number is the
        /// third argument.
        /// </summary>
        Lerp = 100,
        LerpUnclamped = 101,
        InverseLerp = 102,
        InverseLerpUnclamped = 103,
        Clamp = 110,
        Repeat = 111,
        PingPong = 112,
        /// <summary>
        /// Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4.
        /// </summary>
        Round = 200,
        /// <summary>
        /// The places come from a with its fraction cut off, so 2.9 means 2 places.
        /// </summary>
        RoundPoints = 201,
        Ceil = 202,
        Floor = 203,
        Sin = 210,
        Cos = 211,
        Tan = 212,
        Cotan = 213,
        Sinh = 214,
        Cosh = 215,
        Tanh = 216,
        Cotanh = 217,
        Asin = 220,
        Acos = 221,
        Atan = 222,
        Sqrt = 230,
        Absolute = 231,
        Exponent = 232,
        Reciprocal = 233,
        /// <summary>
        /// Cuts toward zero: -2.7 gives -2, where Floor gives -3.
        /// </summary>
        Truncate = 234,
        /// <summary>
        /// Keeps the sign: -2.75 gives -0.75.
        /// </summary>
        Fraction = 235,
        /// <summary>
        /// Zero, negative numbers and NaN give 0.
        /// </summary>
        Bool = 250,
        /// <summary>
        /// The number is narrowed to float for the curve; without a curve it passes through
        /// unchanged.
        /// </summary>
        Curve = 300,
    }

    /// <summary>One step of the chain.</summary>
    [Serializable]
    public sealed class Transformation
    {
        /// <summary>
        /// With a at its default of 0, a new step adds nothing and leaves the number as it is.
        /// </summary>
        public Type type = Type.Add;
        public double a;
        public double b;
        public Marrowby.Engine.Curve? curve;

        /// <summary>The step's result; <see cref="Type.RoundPoints"/> with more than 15 places throws.</summary>
        public double Transform(double d) => type switch
        {
            Type.Add => d + a,
            Type.Subtract => d - a,
            Type.Multiply => d * a,
            Type.Divide => d / a,
            Type.Modulus => d % a,
            Type.Power => Math.Pow(d, a),
            Type.Log => Math.Log(d, a),
            Type.Min => Math.Min(d, a),
            Type.Max => Math.Max(d, a),
            Type.Lerp => MathUtils.Lerp(a, b, d),
            Type.LerpUnclamped => MathUtils.LerpUnclamped(a, b, d),
            Type.InverseLerp => MathUtils.InverseLerp(a, b, d),
            Type.InverseLerpUnclamped => MathUtils.InverseLerpUnclamped(a, b, d),
            Type.Clamp => MathUtils.Clamp(d, a, b),
            Type.Repeat => MathUtils.Repeat(d, a, b),
            Type.PingPong => MathUtils.PingPong(d, a, b),
            Type.Round => Math.Round(d, MidpointRounding.ToEven),
            Type.RoundPoints => Math.Round(d, (int)a, MidpointRounding.ToEven),
            Type.Ceil => Math.Ceiling(d),
            Type.Floor => Math.Floor(d),
            Type.Sin => Math.Sin(d),
            Type.Cos => Math.Cos(d),
            Type.Tan => Math.Tan(d),
            Type.Cotan => 1d / Math.Tan(d),
            Type.Sinh => Math.Sinh(d),
            Type.Cosh => Math.Cosh(d),
            Type.Tanh => Math.Tanh(d),
            Type.Cotanh => 1d / Math.Tanh(d),
            Type.Asin => Math.Asin(d),
            Type.Acos => Math.Acos(d),
            Type.Atan => Math.Atan(d),
            Type.Sqrt => Math.Sqrt(d),
            Type.Absolute => Math.Abs(d),
            Type.Exponent => Math.Exp(d),
            Type.Reciprocal => 1d / d,
            Type.Truncate => Math.Truncate(d),
            Type.Fraction => d - Math.Truncate(d),
            Type.Bool => d > 0 ? 1d : 0d,
            Type.Curve => curve is null ? d : curve.Evaluate((float)d),
            _ => d,
        };
    }
}

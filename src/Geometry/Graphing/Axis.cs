using Marrowby.Engine;

namespace Tessel.Graphing;

/// <summary>One axis of a graph: its range, its label and how it is divided into ticks.</summary>
[Serializable]
public class Axis
{
    /// <summary>Most ticks one axis makes; a step too small for the range stops there.</summary>
    public const int MaxTicks = 1000;

    public string label = "";
    public double min;
    public double max = 10d;
    public Divide divide = new();

    /// <summary>Turns a tick value into its text; the short number form when none.</summary>
    public Func<double, string>? displayValueNameFunc;

    public Axis()
    {
    }

    public Axis(string label) => this.label = label;

    /// <summary>Tick values and their pixel positions over the rectangle.</summary>
    public Dictionary<double, float> DoDivide(Rect rect, bool isHorizontal) => divide.DoDivide(min, max, rect, isHorizontal);

    /// <summary>The pixel position of a value over the rectangle: rightward, or upward on screen for a vertical axis.</summary>
    public static float Position(double value, double min, double max, Rect rect, bool horizontal)
    {
        var range = max - min;
        // An empty range puts every value at the start rather than at a position of 0 ÷ 0.
        var f = range != 0d ? (value - min) / range : 0d;
        return horizontal ? (float)(rect.XMin + rect.width * f) : (float)(rect.YMax - rect.height * f);
    }

    /// <summary>How an axis is cut into ticks.</summary>
    [Serializable]
    public class Divide
    {
        public Type type = Type.Pixel;
        public int count = 5;
        public double value = 5d;
        public float pixels = 50f;

        /// <summary>Tick values from <paramref name="min"/> to <paramref name="max"/> and their positions; an equal value overwrites.</summary>
        public Dictionary<double, float> DoDivide(double min, double max, Rect rect, bool horizontal)
        {
            var ticks = new Dictionary<double, float>();
            void Add(double d) => ticks[d] = Position(d, min, max, rect, horizontal);
            var step = type switch
            {
                Type.Count => (max - min) / (count + 1),
                Type.Value => value,
                _ => (max - min) / ((horizontal ? rect.width : rect.height) / pixels),
            };
            if (!(step > 0d))
            {
                Add(min);
                Add(max);
                return ticks;
            }
            if (type == Type.Pixel)
            {
                // The last tick may lie up to one step beyond max.
                Walk(min, step, max + step, Add);
                return ticks;
            }
            Walk(min, step, max - (0.001 * (max - min)), Add);
            Add(max);
            return ticks;
        }

        // min, min + step, ... while below the end, and never past MaxTicks or a step that no longer moves the value.
        private static void Walk(double min, double step, double end, Action<double> add)
        {
            var d = min;
            for (var i = 0; i < MaxTicks && d < end; i++)
            {
                add(d);
                var next = d + step;
                if (next <= d)
                {
                    break;
                }
                d = next;
            }
        }

        /// <summary>How the step is chosen.</summary>
        public enum Type
        {
            /// <summary>A number of ticks between the ends.</summary>
            Count = 0,

            /// <summary>A fixed step in axis units.</summary>
            Value = 1,

            /// <summary>A step of about so many pixels.</summary>
            Pixel = 2,
        }
    }
}

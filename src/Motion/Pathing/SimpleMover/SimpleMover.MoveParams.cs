using Marrowby.Engine;

namespace Tessel.Pathing;

public partial class SimpleMover
{
    /// <summary>How one move runs: repeats, direction, offset and its callbacks. The caller keeps it.</summary>
    public class MoveParams
    {
        /// <summary>Free text.</summary>
        public string label = "";

        /// <summary>Runs in all; 0 and 1 run once, -1 without end. Any non-zero value also folds the distance.</summary>
        public int repeats;

        /// <summary><see cref="LoopType.Yoyo"/> runs back and forth; any other kind wraps around.</summary>
        public LoopType repeatType;

        /// <summary>Run from the end towards the start.</summary>
        public bool flip;

        /// <summary>Added to the tween value before folding.</summary>
        public float offset;

        /// <summary>Called when the move starts.</summary>
        public Action? onStart;

        /// <summary>Called when the move completes.</summary>
        public Action? onComplete;

        /// <summary>Called when the move is killed or cleared.</summary>
        public Action? onKill;

        /// <summary>Called each step with the move ratio.</summary>
        public Action<float>? onUpdate;

        /// <summary>
        /// The distance along a move of <paramref name="l"/> for the tween value <paramref name="f0"/>, folded by
        /// the repeat kind, and whether the mover is running backwards.
        /// </summary>
        public virtual void CalculateDistance(float f0, float l, out float f, out bool isReversing)
        {
            f = flip ? l - (offset + f0) : offset + f0;
            isReversing = false;
            if (repeats != 0)
            {
                if (repeatType == LoopType.Yoyo)
                {
                    isReversing = l != 0f && (int)Math.Abs(MathF.Floor(f / l) % 2f) == 1;
                    var period = 2f * l;
                    f = l == 0f ? 0f : l - MathF.Abs(Math.Clamp(f - period * MathF.Floor(f / period), 0f, period) - l);
                }
                else
                {
                    f = l == 0f ? 0f : Math.Clamp(f - l * MathF.Floor(f / l), 0f, l);
                }
            }

            if (flip)
            {
                isReversing = !isReversing;
            }
        }
    }
}

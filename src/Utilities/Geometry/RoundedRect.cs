using System.Runtime.Serialization;
using Marrowby.Engine;

namespace Tessel;

/// <summary>
/// The outline of a rectangle with rounded corners, centred on the origin, handing out points (with the direction
/// of travel) by a normalised distance along it: 0 is the middle of the top edge and the outline runs clockwise.
/// Only the two corners and the radius are saved; the rest is rebuilt after loading.
/// </summary>
[Serializable]
public class RoundedRect : ISerializationCallbacks
{
    private const int Pieces = 8;

    public Vector2 _c1;
    public Vector2 _c2;
    public float _rc;

    public RoundedRect()
    {
    }

    public RoundedRect(Vector2 c1, Vector2 c2, float rc) => Setup(c1, c2, rc);

    public Vector2 corner1 { get; private set; }

    public Vector2 corner2 { get; private set; }

    public float roundCorner { get; private set; }

    public float width { get; private set; }

    public float height { get; private set; }

    public float straightWidth { get; private set; }

    public float straightHeight { get; private set; }

    public float cornerLength { get; private set; }

    public float circumference { get; private set; }

    public Vector2[] cornerPoints { get; private set; } = [];

    public RoundedRectSegment[] segments { get; private set; } = [];

    public void Setup(Vector2 c1, Vector2 c2, float rc)
    {
        corner1 = c1;
        corner2 = c2;
        width = MathF.Abs(c2.x - c1.x);
        height = MathF.Abs(c2.y - c1.y);
        roundCorner = MathF.Min(rc, MathF.Min(width / 2f, height / 2f));
        straightWidth = width - 2f * roundCorner;
        straightHeight = height - 2f * roundCorner;
        cornerLength = 2f * roundCorner * MathF.PI * 0.25f;
        circumference = 4f * cornerLength + 2f * straightWidth + 2f * straightHeight;
        var (sw, sh, w, h) = (straightWidth, straightHeight, width, height);
        cornerPoints =
        [
            new(-sw / 2f, h / 2f), new(sw / 2f, h / 2f), new(w / 2f, sh / 2f), new(w / 2f, -sh / 2f),
            new(sw / 2f, -h / 2f), new(-sw / 2f, -h / 2f), new(-w / 2f, -sh / 2f), new(-w / 2f, sh / 2f),
        ];
        var s = sw / circumference;
        var e = sh / circumference;
        var k = cornerLength / circumference;
        float[] lengths = [s, k, e, k, s, k, e, k];
        Vector2[] pivots = [default, new(sw / 2f, sh / 2f), default, new(sw / 2f, -sh / 2f), default, new(-sw / 2f, -sh / 2f), default, new(-sw / 2f, sh / 2f)];
        var built = new RoundedRectSegment[Pieces];
        var r = -s / 2f;
        for (var i = 0; i < Pieces; i++)
        {
            var straight = i % 2 == 0;
            built[i] = new RoundedRectSegment(r, r + lengths[i], cornerPoints[i], cornerPoints[(i + 1) % Pieces], straight, straight ? Vector2.Zero : pivots[i]);
            r += lengths[i];
        }
        segments = built;
    }

    /// <summary>The point at a normalised distance; with <paramref name="loop"/> it wraps, otherwise it is clamped to [0, 1].</summary>
    public DirectionalPoint GetPoint(float f, bool loop = false)
    {
        if (segments.Length == 0)
        {
            return default;
        }
        f = loop ? f - MathF.Floor(f) : Maths.Clamp01(f);
        // The seam where the last arc meets the top edge belongs to the top edge. Compare against the arc's own end,
        // which carries the rounding of every piece before it, so the seam itself never falls between pieces.
        if (f >= segments[^1].r1)
        {
            f -= 1f;
        }
        foreach (var segment in segments)
        {
            if (segment.OnSegment(f))
            {
                return segment.GetPoint(f);
            }
        }
        // Still between pieces by rounding (or on a piece of no length): the nearest piece holds the point.
        var nearest = segments.LastOrDefault(piece => piece.r0 <= f, segments[0]);
        return nearest.GetPoint(f);
    }

    /// <summary>Stores the corners and the radius in use; everything else is rebuilt from them.</summary>
    public void OnBeforeSerialize()
    {
        _c1 = corner1;
        _c2 = corner2;
        _rc = roundCorner;
    }

    /// <summary>Rebuilds the outline from the stored corners and radius.</summary>
    public void OnAfterDeserialize() => Setup(_c1, _c2, _rc);

    [OnSerializing]
    private void OnSerializing(StreamingContext context) => OnBeforeSerialize();

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context) => OnAfterDeserialize();

    /// <summary>One straight edge or quarter arc of the outline.</summary>
    public readonly struct RoundedRectSegment
    {
        public readonly float r0;
        public readonly float r1;
        public readonly Vector2 v0;
        public readonly Vector2 v1;
        public readonly bool straight;
        public readonly Vector2 pivot;

        public RoundedRectSegment(float r0, float r1, Vector2 v0, Vector2 v1, bool straight, Vector2 pivot)
        {
            this.r0 = r0;
            this.r1 = r1;
            this.v0 = v0;
            this.v1 = v1;
            this.straight = straight;
            this.pivot = pivot;
        }

        public bool OnSegment(float r) => r0 <= r && r < r1;

        public DirectionalPoint GetPoint(float r)
        {
            var t = r0 == r1 ? 0f : Maths.Clamp01((r - r0) / (r1 - r0));
            if (straight)
            {
                return new DirectionalPoint(v0 + (v1 - v0) * t, v1 - v0);
            }
            var angle = Vector2.Angle(v0 - pivot, v1 - pivot);
            var point = pivot + (v0 - pivot).Rotate(-angle * t);
            return new DirectionalPoint(point, (point - pivot).Rotate(-90f));
        }
    }

    /// <summary>A point of the outline and the unit direction of travel there (zero when undefined).</summary>
    public readonly struct DirectionalPoint
    {
        public readonly Vector2 point;
        public readonly Vector2 direction;

        public DirectionalPoint(Vector2 p, Vector2 d)
        {
            point = p;
            direction = Vector2.Normalize(d);
        }
    }
}

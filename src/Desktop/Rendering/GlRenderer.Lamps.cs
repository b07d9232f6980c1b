/*
 * Chooses the point and spot lights for a camera and then for each draw, and sends them to the
 * scene shader. PickCameraLamps must fill _lamps first; PickLamps then returns places in that
 * list, with a bit set naming them. UploadLamps reads the places from _lampPick, so they must have
 * been picked from the same, unchanged list.
 */
using Marrowby.Engine;

namespace Marrowby.Desktop;

internal sealed partial class GlRenderer
{
    /// <summary>Lamps considered for one camera; each draw takes the nearest few of these.</summary>
    public const int MaxLampsPerCamera = 16;

    private readonly List<Light> _lamps = [];
    private readonly Vector4[] _lampPosition = new Vector4[ShaderSources.MaxLampsPerDraw];
    private readonly Vector4[] _lampColor = new Vector4[ShaderSources.MaxLampsPerDraw];
    private readonly Vector4[] _lampSpot = new Vector4[ShaderSources.MaxLampsPerDraw];
    private readonly int[] _lampPick = new int[ShaderSources.MaxLampsPerDraw];
    /// <summary>
    /// Picks made only for their signature, as in KeyOf, land here and leave _lampPick alone.
    /// </summary>
    private readonly int[] _lampLookahead = new int[ShaderSources.MaxLampsPerDraw];
    private long _lastLampSignature;

    // The lamps nearest the camera that can reach into its view.
    private void PickCameraLamps(Camera camera)
    {
        _lamps.Clear();
        var frustum = camera.Frustum;
        foreach (var light in GraphicsRegistry.Lights)
        {
            if (light.Type == LightType.Directional || light.Intensity <= 0f || light.Range <= 0f)
            {
                continue;
            }
            // The cube encloses the lamp's sphere of reach (range 5 gives sides of 10), so a lamp
            // near a corner of the view may be kept needlessly but is not lost.
            var reach = new Bounds(light.Transform.Position, Vector3.One * (light.Range * 2f));
            if (frustum.Intersects(reach))
            {
                _lamps.Add(light);
            }
        }
        // The cap also keeps each place below 16, so that PickLamps can give it a bit of its own
        // in a long. A shorter list stays in registry order.
        if (_lamps.Count > MaxLampsPerCamera)
        {
            var from = _context.CameraPosition;
            _lamps.Sort((a, b) => Vector3.SqrDistance(a.Transform.Position, from).CompareTo(Vector3.SqrDistance(b.Transform.Position, from)));
            _lamps.RemoveRange(MaxLampsPerCamera, _lamps.Count - MaxLampsPerCamera);
        }
    }

    // Up to four lamps that light the layer and whose reach touches a box, nearest first; returns which ones as a set of bits.
    private long PickLamps(Bounds bounds, int layer, ShaderKind shader, int[] picks, out int count)
    {
        count = 0;
        if (shader is not (ShaderKind.Lit or ShaderKind.Transparent))
        {
            return 0;
        }
        for (var i = 0; i < _lamps.Count; i++)
        {
            if (!_lamps[i].CullingMask.Contains(layer))
            {
                continue;
            }
            var range = _lamps[i].Range;
            var distance = bounds.SqrDistance(_lamps[i].Transform.Position);
            if (distance >= range * range)
            {
                continue;
            }
            // The length of picks sets the limit. Picks fill in list order and are not sorted.
            if (count < picks.Length)
            {
                picks[count++] = i;
                continue;
            }
            // Full: this one takes the place of the farthest pick if it is nearer.
            var farthest = 0;
            for (var k = 1; k < count; k++)
            {
                if (bounds.SqrDistance(_lamps[picks[k]].Transform.Position) > bounds.SqrDistance(_lamps[picks[farthest]].Transform.Position))
                {
                    farthest = k;
                }
            }
            // With full slots at squared distances 4, 16 and 9, a lamp at 6 replaces the 16; a tie
            // keeps the earlier pick.
            if (distance < bounds.SqrDistance(_lamps[picks[farthest]].Transform.Position))
            {
                picks[farthest] = i;
            }
        }
        long signature = 0;
        for (var k = 0; k < count; k++)
        {
            // Places 0 and 3 give 1 + 8 = 9 in whatever order they were picked.
            signature |= 1L << picks[k];
        }
        return signature;
    }

    // Sends the picked lamps to the shader unless the same ones are there already.
    private void UploadLamps(long signature, int count)
    {
        // Equal bits mean equal lamps only while _lamps is unchanged, since they name places and
        // not lights.
        if (signature == _lastLampSignature)
        {
            return;
        }
        _lastLampSignature = signature;
        for (var k = 0; k < count; k++)
        {
            var lamp = _lamps[_lampPick[k]];
            var p = lamp.Transform.Position;
            var c = lamp.Radiance;
            _lampPosition[k] = new Vector4(p.x, p.y, p.z, lamp.Range);
            if (lamp.Type == LightType.Spot)
            {
                var d = lamp.Direction;
                // The angle spans the whole cone: 60 degrees gives the cosine of 30, about 0.866.
                var outer = MathF.Cos(lamp.SpotAngle * 0.5f * Maths.Deg2Rad);
                var inner = MathF.Cos(lamp.SpotAngle * 0.5f * lamp.InnerSpotFraction * Maths.Deg2Rad);
                _lampColor[k] = new Vector4(c.r, c.g, c.b, outer);
                // An inner fraction of 1 would make both cosines equal; the small step keeps inner
                // above outer.
                _lampSpot[k] = new Vector4(d.x, d.y, d.z, MathF.Max(inner, outer + 0.0001f));
            }
            else
            {
                // Overwrites what a spot lamp may have left in this slot.
                _lampColor[k] = new Vector4(c.r, c.g, c.b, 0f);
                _lampSpot[k] = default;
            }
        }
        // Sent for zero lamps too, or the previous draw's count would stay in force.
        _scene.Set("uLampCount", count);
        if (count > 0)
        {
            _scene.Set("uLampPosition", _lampPosition.AsSpan(0, count));
            _scene.Set("uLampColor", _lampColor.AsSpan(0, count));
            _scene.Set("uLampSpot", _lampSpot.AsSpan(0, count));
        }
    }
}

/*
 * Builds the mesh by walking the four corner arcs in order and storing, at each step, a vertex on
 * the inner edge, one on the outer edge and, when filled, one at the centre. The straight sides
 * need no vertices of their own, because joining the last step of one arc to the first of the next
 * spans them. A closing step repeats the first, and the triangles then link each step to its
 * successor.
 */
using Marrowby.Engine;

/// <summary>
/// A rounded-rectangle outline band drawn outward from its rectangle's edge, optionally filled, with the
/// texture's u running once around the contour.
/// </summary>
public class UIOutline : Graphic
{
    public Texture2D? m_Texture;

    public float _outlineWidth = 100f;

    public float _cornerRadius = 50f;

    public int _cornerSegments = 1;

    /// <summary>Where across the band u is measured: 0 inner edge, 1 outer edge.</summary>
    public float _mappingBias = 0.5f;

    public bool _fillCenter;

    private readonly Vector3[] _corners = new Vector3[4];

    private readonly List<UiVertex> _verts = [];

    public override Texture2D? MainTexture => m_Texture;

    internal void Populate(VertexHelper mesh) => OnPopulateMesh(mesh);

    protected override void OnPopulateMesh(VertexHelper mesh)
    {
        mesh.Clear();
        _verts.Clear();
        var rect = RectTransform.Rect;
        // Half the shorter side caps the radius so that opposite arcs cannot cross: a 60 by 200
        // rectangle with radius 50 gets 30, and its horizontal sides shrink to zero.
        var r = MathF.Min(_cornerRadius, MathF.Min(rect.width, rect.height) / 2f);
        // Arc centres: bottom-left, top-left, top-right, bottom-right, each moved in by the radius.
        _corners[0] = new Vector3(rect.x + r, rect.y + r, 0f);
        _corners[1] = new Vector3(rect.x + r, rect.y + rect.height - r, 0f);
        _corners[2] = new Vector3(rect.x + rect.width - r, rect.y + rect.height - r, 0f);
        _corners[3] = new Vector3(rect.x + rect.width - r, rect.y + r, 0f);
        var l0 = _corners[1].y - _corners[0].y;
        var l1 = _corners[2].x - _corners[1].x;
        var w = _outlineWidth;
        var n = Math.Max(1, _cornerSegments);
        var b = MathF.Max(_mappingBias, 0f);
        Color32 colour = Color;
        // Arc length is taken at the radius the bias selects: radius 50, width 100 and bias 0.5
        // measure it at radius 100, about 628.
        var circumference = 2f * MathF.PI * (r + (w * b));
        var perimeter = (2f * l0) + (2f * l1) + circumference;
        var centre = new Vector2(rect.x + (rect.width / 2f), rect.y + (rect.height / 2f));
        var u = 0f;
        for (var k = 0; k < 4; k++)
        {
            var arc = new Vector2(_corners[k].x, _corners[k].y);
            for (var i = 0; i <= n; i++)
            {
                // Each arc sweeps a quarter turn. Corner 0 runs from pointing down to pointing
                // left, and corner 1 starts at left, so the contour continues without a jump.
                var a = (MathF.PI / 2f) + (i / (float)n * (MathF.PI / 2f)) - (k * 1.5f * MathF.PI);
                var direction = new Vector2(MathF.Cos(a), -MathF.Sin(a));
                _verts.Add(new UiVertex(arc + (direction * r), new Vector2(u, 0f), colour));
                _verts.Add(new UiVertex(arc + (direction * (r + w)), new Vector2(u, 1f), colour));
                if (_fillCenter)
                {
                    _verts.Add(new UiVertex(centre, new Vector2(u, 0f), colour));
                }
                // Steps inside an arc advance by an equal share of a quarter circle; the last step
                // advances by the side that follows, vertical after corners 0 and 2, horizontal
                // after 1 and 3. The shares add up to the perimeter, so u ends at 1.
                var du = i < n ? circumference / 4f / n : (k % 2 == 0 ? l0 : l1);
                u += perimeter > 0f ? du / perimeter : 0f;
            }
        }
        var stride = _fillCenter ? 3 : 2;
        // The seam needs its own vertices: the same positions as the first step, but with u at 1
        // instead of 0, or the last side would run the texture backwards.
        _verts.Add(new UiVertex(_verts[0].Position, new Vector2(1f, 0f), colour));
        _verts.Add(new UiVertex(_verts[1].Position, new Vector2(1f, 1f), colour));
        if (_fillCenter)
        {
            _verts.Add(new UiVertex(_verts[2].Position, new Vector2(1f, 1f), colour));
        }
        foreach (var vertex in _verts)
        {
            mesh.AddVert(vertex);
        }
        var count = _verts.Count;
        // Stops one step early because each pass also reads the next step's vertices.
        for (var j = 0; j < count - stride; j += stride)
        {
            if (_fillCenter)
            {
                mesh.AddTriangle(j, j + 1, j + 4);
                mesh.AddTriangle(j, j + 4, j + 3);
                mesh.AddTriangle(j + 2, j, j + 3);
                mesh.AddTriangle(j + 2, j + 3, j + 5);
            }
            else
            {
                mesh.AddTriangle(j, j + 1, j + 3);
                mesh.AddTriangle(j, j + 3, j + 2);
            }
        }
    }
}

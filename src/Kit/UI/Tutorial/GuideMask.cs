using Marrowby.Engine;

namespace Korvane.Core.Runtime.Tutorial;

/// <summary>
/// A tutorial overlay that darkens its whole rectangle except a hole over one target, and swallows
/// pointers everywhere except over the target's mirrored area, where they reach what lies below.
/// </summary>
public class GuideMask : Graphic, ICanvasRaycastFilter
{
    private const float MinCornerShiftSquared = 1e-10f;
    private static readonly Vector2 OutOfTheWay = new(1000f, 1000f);

    /// <summary>Never set: kept for callers that look for a shared mask.</summary>
    public static GuideMask? Self { get; }

    [NonSerialized]
    private RectTransform? _target;

    private Vector2 _targetMin;
    private Vector2 _targetMax;

    /// <summary>The area that mirrors the target and decides where pointers pass.</summary>
    public RectTransform? _targetArea;

    /// <summary>The scene's main camera object, taken by <see cref="Init"/>.</summary>
    [NonSerialized]
    public SceneObject? camera;

    public void Init() => camera = Camera.Main?.SceneObject;

    /// <summary>Shows the mask with a hole over <paramref name="target"/>, or with no hole when none is given.</summary>
    public void Play(RectTransform? target)
    {
        SceneObject.SetActive(true);
        if (_targetArea is null)
        {
            _target = null;
            return;
        }
        if (target is null)
        {
            _target = null;
            _targetArea.AnchoredPosition = OutOfTheWay;
            return;
        }
        _targetArea.AnchorMax = target.AnchorMax;
        _targetArea.AnchorMin = target.AnchorMin;
        _targetArea.AnchoredPosition = target.AnchoredPosition;
        _targetArea.AnchoredPosition3D = target.AnchoredPosition3D;
        _targetArea.OffsetMax = target.OffsetMax;
        _targetArea.OffsetMin = target.OffsetMin;
        _targetArea.Pivot = target.Pivot;
        var position = target.Position;
        _targetArea.Position = new Vector3(position.x, position.y, 0f);
        _targetArea.SizeDelta = target.SizeDelta;
        _targetArea.ForceUpdateRectTransforms();
        _target = _targetArea;
    }

    public void Close() => SceneObject.SetActive(false);

    /// <summary>False over the target area, so pointers pass there; true everywhere else.</summary>
    public bool IsRaycastLocationValid(Vector2 screenPoint)
        => _targetArea is null || !RectTransformUtility.RectangleContainsScreenPoint(_targetArea, screenPoint);

    protected override void OnLateFrame() => RefreshView();

    /// <summary>Moves the hole to follow the target; the mesh is rebuilt only when a corner moved.</summary>
    public void RefreshView()
    {
        Vector2 min = Vector2.Zero;
        Vector2 max = Vector2.Zero;
        if (_target.Exists() && _target!.SceneObject.ActiveInHierarchy)
        {
            var bounds = RectTransformUtility.CalculateRelativeRectTransformBounds(Transform, _target);
            var centre = new Vector2(bounds.Center.x, bounds.Center.y);
            var extents = new Vector2(bounds.Extents.x, bounds.Extents.y);
            min = centre - extents;
            max = centre + extents;
        }
        if ((min - _targetMin).LengthSquared >= MinCornerShiftSquared || (max - _targetMax).LengthSquared >= MinCornerShiftSquared)
        {
            _targetMin = min;
            _targetMax = max;
            SetVerticesDirty();
        }
    }

    /// <summary>The corners of the hole in the mask's local space.</summary>
    public (Vector2 Min, Vector2 Max) Hole => (_targetMin, _targetMax);

    // Four quadrilaterals, each joining one side of the rectangle to the same side of the hole.
    protected override void OnPopulateMesh(VertexHelper mesh)
    {
        mesh.Clear();
        var rect = RectTransform.Rect;
        Color32 color = Color;
        var uv = Vector2.Zero;
        // Each rectangle corner is followed or preceded by the hole corner it faces, so that every
        // index pair of the triangle list below is one band of the frame around the hole.
        mesh.AddVert(new Vector2(rect.XMin, rect.YMin), color, uv);
        mesh.AddVert(new Vector2(_targetMin.x, _targetMin.y), color, uv);
        mesh.AddVert(new Vector2(_targetMin.x, _targetMax.y), color, uv);
        mesh.AddVert(new Vector2(rect.XMin, rect.YMax), color, uv);
        mesh.AddVert(new Vector2(_targetMax.x, _targetMax.y), color, uv);
        mesh.AddVert(new Vector2(rect.XMax, rect.YMax), color, uv);
        mesh.AddVert(new Vector2(_targetMax.x, _targetMin.y), color, uv);
        mesh.AddVert(new Vector2(rect.XMax, rect.YMin), color, uv);
        mesh.AddTriangle(0, 1, 2);
        mesh.AddTriangle(2, 3, 0);
        mesh.AddTriangle(3, 2, 4);
        mesh.AddTriangle(4, 5, 3);
        mesh.AddTriangle(6, 7, 5);
        mesh.AddTriangle(5, 4, 6);
        mesh.AddTriangle(7, 6, 1);
        mesh.AddTriangle(1, 0, 7);
    }
}

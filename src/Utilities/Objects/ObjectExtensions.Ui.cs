using Marrowby.Engine;

namespace Tessel;

public static partial class ObjectExtensions
{
    private static readonly Vector2[] ViewportCorners = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)];

    /// <summary>Bottom-left, top-left, top-right, bottom-right, in world space.</summary>
    public static Vector3[] GetWorldCorners(this RectTransform rt)
    {
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        return corners;
    }

    /// <summary>The midpoint of the bottom-left and top-right world corners.</summary>
    public static Vector3 GetWorldCenter(this RectTransform rt)
    {
        var corners = rt.GetWorldCorners();
        return (corners[0] + corners[2]) * 0.5f;
    }

    public static Bounds GetWorldBounds(this RectTransform rt) => Math3DUtils.GetBounds(rt.GetWorldCorners());

    /// <summary>The rectangle on screen; zero under a world-space canvas or with no canvas at all.</summary>
    public static Rect GetScreenRect(this RectTransform rt)
    {
        var canvas = rt.SceneObject.GetComponentInParent<Canvas>(includeInactive: true);
        if (canvas is null || canvas.RenderMode == CanvasRenderMode.WorldSpace)
        {
            return Rect.Zero;
        }
        var corners = rt.GetWorldCorners();
        Vector2 first = corners[0];
        Vector2 third = corners[2];
        return new Rect(first, third - first);
    }

    public static RectTransform SetFullParentAnchor(this RectTransform rt)
    {
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        return rt;
    }

    public static RectTransform SetFullParent(this RectTransform rt)
    {
        rt.SetFullParentAnchor();
        rt.OffsetMin = Vector2.Zero;
        rt.OffsetMax = Vector2.Zero;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        return rt;
    }

    public static RectTransform SetPivot(this RectTransform rt, float x, float y)
    {
        rt.Pivot = new Vector2(x, y);
        return rt;
    }

    /// <summary>The sprite's rectangle in 0 to 1 texture coordinates.</summary>
    public static Rect LocalTextureRect(this Sprite sprite)
        => new(sprite.Rect.x / sprite.Texture.Width, sprite.Rect.y / sprite.Texture.Height, sprite.Rect.width / sprite.Texture.Width, sprite.Rect.height / sprite.Texture.Height);

    /// <summary>The sprite's size in world units.</summary>
    public static Vector2 ObjectSize(this Sprite sprite) => sprite.Rect.Size / sprite.PixelsPerUnit;

    public static void SetAlpha(this Graphic g, float a) => g.Color = g.Color.WithAlpha(a);

    /// <summary>The collider's rectangle (the sprite's drawn size when it tiles automatically), centred on its offset.</summary>
    public static Vector2[] GetLocalCorners(this BoxCollider2D bc2)
    {
        var size = bc2.Size;
        if (bc2.AutoTiling && bc2.Transform.SceneObject.GetComponent<ISpriteDrawing>() is { } sprite)
        {
            size = sprite.DrawnSize;
        }
        return new Rect(bc2.Offset - size * 0.5f, size).GetCorners();
    }

    public static Vector2[] GetWorldCorners(this BoxCollider2D bc2)
        => [.. bc2.GetLocalCorners().Select(c => (Vector2)bc2.Transform.TransformPoint(c))];

    /// <summary>The four world points at a distance in front of the camera: bottom-left, top-left, top-right, bottom-right.</summary>
    public static Vector3[] GetWorldCorners(this Camera cam, float distance)
        => [.. ViewportCorners.Select(v => cam.ViewportToWorldPoint(new Vector3(v.x, v.y, distance)))];

    /// <summary>Draws the camera's view volume in its own space; the drawing matrix is restored afterwards.</summary>
    public static void DrawGizmosFrustum(this Camera cam)
    {
        var previous = DebugDraw.Matrix;
        DebugDraw.Matrix = cam.Transform.LocalToWorld;
        try
        {
            var (near, far) = (cam.NearClipPlane, cam.FarClipPlane);
            if (cam.Orthographic)
            {
                var height = 2f * cam.OrthographicSize;
                DebugDraw.WireCube(new Vector3(0f, 0f, (far + near) / 2f), new Vector3(height * cam.Aspect, height, far - near), Color.White);
            }
            else
            {
                DebugDraw.Frustum(new Vector3(0f, 0f, near), cam.FieldOfView, far, near, cam.Aspect, Color.White);
            }
        }
        finally
        {
            DebugDraw.Matrix = previous;
        }
    }

    /// <summary>Renders the camera once at screen size into a temporary target and returns its viewport's part as a new texture.</summary>
    public static Texture2D RenderToTexture2D(this Camera cam)
    {
        var (width, height) = (Screen.Width, Screen.Height);
        var view = cam.Rect;
        var x = (int)(view.x * width);
        var y = (int)(view.y * height);
        var w = (int)(view.width * width);
        var h = (int)(view.height * height);
        var target = RenderTexture.GetTemporary(width, height);
        var previous = cam.TargetTexture;
        cam.TargetTexture = target;
        try
        {
            cam.Render();
            var result = new Texture2D(w, h) { MipMaps = false };
            target.ReadPixels(new RectInt(x, y, w, h), result.Pixels);
            result.Apply();
            return result;
        }
        finally
        {
            cam.TargetTexture = previous;
            RenderTexture.ReleaseTemporary(target);
        }
    }

    /// <summary>Both absent; one absent and the other without text or image; or equal texts and the same image.</summary>
    public static bool EqualContent(this GuiContent? gc1, GuiContent? gc2)
    {
        if (gc1 is null && gc2 is null)
        {
            return true;
        }
        if (gc1 is null || gc2 is null)
        {
            var other = gc1 ?? gc2!;
            return other.Text is null && other.Image is null;
        }
        return string.Equals(gc1.Text, gc2.Text, StringComparison.Ordinal) && ReferenceEquals(gc1.Image, gc2.Image);
    }

    public static bool IsNullOrNone(this GuiContent? gc1) => gc1 is null || gc1.EqualContent(GuiContent.None);
}

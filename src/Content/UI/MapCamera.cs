using Marrowby.Content.Houses;
using Marrowby.Content.Modes;
using Marrowby.Engine;

namespace Marrowby.Content.UI;

/// <summary>
/// Takes a map's tile picture from its real level: the level's builder runs under a switched-off holder far
/// below the world, so none of its round wakes; everything but its meshes is then removed, the holder is
/// switched on for one off-screen draw from above the front corner, by day, and the pixels come back through
/// the graphics device into the picture. Without a device nothing is built and the painted picture stays.
/// </summary>
public static class MapCamera
{
    // Drawn at twice the picture's size and averaged down, for soft edges without a multisampled target.
    private const int Supersample = 2;
    private const float FieldOfView = 30f;
    private const float Pitch = 48f;
    private const float Yaw = 28f;
    private const float Margin = 0.72f;

    /// <summary>Pieces wider than this (the ground, the sky dome) are left out of the framing.</summary>
    private const float LargestFramedPiece = 30f;

    private const float CornerRadius = 0.1f;

    /// <summary>A room's lid, left out so the camera looks in from above.</summary>
    private const string Ceiling = "Ceiling";
    private const int FramedLayers = (1 << HouseLayers.Floor) | (1 << HouseLayers.Wall);
    private static readonly Vector3 StudioSpot = new(0f, -800f, 0f);
    private static readonly Color SunColour = new(1f, 0.95f, 0.86f);
    private static readonly Color AmbientSky = new(0.72f, 0.76f, 0.86f);
    private static readonly Color AmbientGround = new(0.46f, 0.4f, 0.38f);
    private static readonly Color SkyTop = new(0.45f, 0.68f, 0.93f);
    private static readonly Color SkyBottom = new(0.86f, 0.93f, 0.98f);

    /// <summary>The components a picture keeps; the rest of the level is taken off before it wakes.</summary>
    private static readonly Type[] Drawn = [typeof(Transform), typeof(MeshFilter), typeof(MeshRenderer), typeof(ContactShadow)];

    /// <summary>
    /// Draws the level of <paramref name="mapId"/> into <paramref name="picture"/> (a sky behind the house, rounded
    /// corners) and applies it; false, and the picture untouched, without a graphics device or a builder.
    /// </summary>
    public static bool TryDraw(string mapId, Texture2D picture)
    {
        if (!AvatarCamera.CanDraw || World.Current.GetService<LevelBuilders>() is not { } builders)
        {
            return false;
        }
        var lighting = StudioLighting.Take();
        var holder = new SceneObject("Map Studio " + mapId);
        holder.SetActive(false);
        holder.Transform.Position = StudioSpot;
        var target = new RenderTexture(picture.Width * Supersample, picture.Height * Supersample, 24, "Map picture") { HasAlpha = true };
        try
        {
            builders.Build(mapId, holder.Transform);
            Strip(holder);
            var level = Level(holder);
            foreach (var node in holder.SelfAndDescendants())
            {
                node.Layer = AvatarCamera.StudioLayer;
            }
            holder.SetActive(true);
            StudioLighting.Set(Sun(holder), AmbientSky, AmbientGround);
            var camera = Frame(holder, level, picture.Width / (float)picture.Height);
            Compose(StudioFilm.Expose(camera, target), target.Width, picture);
            return true;
        }
        finally
        {
            lighting.Restore();
            // At once: a level left standing until the end of the frame would be drawn by the screen's cameras.
            EngineObject.DestroyImmediate(holder);
            target.Release();
        }
    }

    // Nothing below the holder has woken yet, so the round, its bodies and its characters' brains go without a trace.
    private static void Strip(SceneObject holder)
    {
        foreach (var node in holder.SelfAndDescendants().ToList())
        {
            if (node.IsDestroyed)
            {
                continue;
            }
            if (node.Transform is RectTransform || (node != holder && !node.ActiveSelf) || node.Name == Ceiling)
            {
                EngineObject.DestroyImmediate(node);
                continue;
            }
            foreach (var component in node.GetComponents<Component>().ToList())
            {
                if (!Drawn.Contains(component.GetType()))
                {
                    EngineObject.DestroyImmediate(component);
                }
            }
        }
    }

    private static Light Sun(SceneObject holder)
    {
        var node = new SceneObject("Map Sun");
        node.Transform.SetParent(holder.Transform, false);
        node.Transform.Rotation = Quaternion.Euler(52f, 200f, 0f);
        node.Layer = AvatarCamera.StudioLayer;
        var sun = node.AddComponent<Light>();
        sun.Type = LightType.Directional;
        sun.Color = SunColour;
        sun.Intensity = 1.1f;
        sun.Shadows = LightShadows.None;
        return sun;
    }

    // The level's own floors and walls, without the yard, the street and the ground that reach far beyond them.
    private static Bounds Level(SceneObject holder)
    {
        var framed = holder.GetComponentsInChildren<MeshRenderer>(true)
            .Where(static r => (FramedLayers & (1 << r.SceneObject.Layer)) != 0)
            .Select(static r => r.Bounds)
            .Where(static b => b.Size.x <= LargestFramedPiece && b.Size.z <= LargestFramedPiece);
        return StudioFilm.Enclose(framed) ?? new Bounds(holder.Transform.Position, new Vector3(10f, 4f, 10f));
    }

    // Above the front left corner, looking down into the rooms, backed off until the level's sphere fits.
    private static Camera Frame(SceneObject holder, Bounds level, float aspect)
    {
        var node = new SceneObject("Map Camera");
        node.Transform.SetParent(holder.Transform, false);
        var camera = node.AddComponent<Camera>();
        camera.FieldOfView = FieldOfView;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = new Color(0f, 0f, 0f, 0f);
        camera.CullingMask = new LayerMask(1 << AvatarCamera.StudioLayer);
        camera.Aspect = aspect;
        var radius = level.Extents.Length * Margin;
        var distance = radius / MathF.Sin(FieldOfView * 0.5f * Maths.Deg2Rad);
        camera.NearClipPlane = MathF.Max(0.1f, distance - (radius * 2f));
        camera.FarClipPlane = distance + (radius * 2f);
        var rotation = Quaternion.Euler(Pitch, Yaw, 0f);
        node.Transform.Rotation = rotation;
        node.Transform.Position = level.Center - (rotation * Vector3.Forward * distance);
        return camera;
    }

    // Averages the supersampled texels down over a day-sky gradient and rounds the corners.
    private static void Compose(Color32[] texels, int width, Texture2D picture)
    {
        var (w, h) = (picture.Width, picture.Height);
        var pixel = 2f / h;
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var level = StudioFilm.Downsample(texels, width, x, y, Supersample);
                var sky = Color.Lerp(SkyBottom, SkyTop, y / (float)h);
                var colour = UiArt.Over(sky, level, level.a);
                var u = (((x + 0.5f) / w * 2f) - 1f) * (w / (float)h);
                var v = ((y + 0.5f) / h * 2f) - 1f;
                colour.a = Maths.Clamp01(0.5f - (UiArt.RoundedBox(u, v, w / (float)h, 1f, CornerRadius * 2f) / pixel));
                picture.SetPixel(x, y, colour);
            }
        }
        picture.Apply();
    }
}

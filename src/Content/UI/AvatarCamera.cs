using Marrowby.Content.Characters;
using Marrowby.Engine;

namespace Marrowby.Content.UI;

/// <summary>
/// Takes a skin's portrait from its real model: a copy stands far below the world on a layer of its own,
/// a small camera draws it into an off-screen target with its own sun, and the pixels come back through
/// the graphics device into the avatar's texture. Without a device nothing is drawn and the painted
/// picture stays.
/// </summary>
public static class AvatarCamera
{
    /// <summary>The layer the model stands on while it is photographed; no other camera draws it in that instant.</summary>
    public const int StudioLayer = 30;

    // Drawn at twice the picture's size and averaged down, for soft edges without a multisampled target.
    private const int Supersample = 2;
    private const float FieldOfView = 22f;
    private const float Margin = 1.02f;
    private const float Yaw = 22f;
    private const float Pitch = 6f;
    private const float ArmSpread = 9f;
    private static readonly Vector3 StudioSpot = new(0f, -400f, 0f);
    private static readonly Color SunColour = new(1f, 0.96f, 0.9f);
    private static readonly Color AmbientSky = new(0.66f, 0.68f, 0.78f);
    private static readonly Color AmbientGround = new(0.42f, 0.36f, 0.38f);

    /// <summary>Whether portraits can be drawn: a graphics device is present.</summary>
    public static bool CanDraw => World.Current.GetService<IGraphicsDevice>() is not null;

    /// <summary>
    /// Draws <paramref name="model"/> into <paramref name="picture"/> (square, transparent around the figure, with
    /// a soft shadow at its feet) and applies it; false, and the picture untouched, without a graphics device.
    /// </summary>
    public static bool TryDraw(CharacterVisualConfig model, Texture2D picture)
    {
        if (!CanDraw)
        {
            return false;
        }
        var size = picture.Width;
        var target = new RenderTexture(size * Supersample, size * Supersample, 24, "Avatar") { HasAlpha = true };
        var stand = new SceneObject("Avatar Studio");
        var lighting = StudioLighting.Take();
        try
        {
            stand.Transform.Position = StudioSpot;
            var copy = EngineObject.Instantiate(model.SceneObject, stand.Transform);
            copy.Transform.LocalPosition = Vector3.Zero;
            copy.Transform.LocalRotation = Quaternion.Euler(0f, Yaw, 0f);
            Spread(copy.Transform);
            foreach (var node in stand.SelfAndDescendants())
            {
                node.Layer = StudioLayer;
            }
            StudioLighting.Set(Light(stand), AmbientSky, AmbientGround);
            var camera = Frame(stand, Figure(copy));
            Compose(StudioFilm.Expose(camera, target), target.Width, picture);
            return true;
        }
        finally
        {
            lighting.Restore();
            // At once: a copy left standing until the end of the frame would be drawn by the screen's cameras.
            EngineObject.DestroyImmediate(stand);
            target.Release();
        }
    }

    // The arms hang a little away from the body, so that what the hands hold shows.
    private static void Spread(Transform model)
    {
        foreach (var (bone, sign) in new[] { (CharacterBones.UpperArmL, -1f), (CharacterBones.UpperArmR, 1f) })
        {
            if (model.Find(bone) is { } arm)
            {
                arm.LocalRotation = Quaternion.Euler(0f, 0f, sign * ArmSpread);
            }
        }
    }

    private static Light Light(SceneObject stand)
    {
        var holder = new SceneObject("Avatar Sun");
        holder.Transform.SetParent(stand.Transform, false);
        holder.Transform.Rotation = Quaternion.Euler(38f, 150f, 0f);
        var sun = holder.AddComponent<Light>();
        sun.Type = LightType.Directional;
        sun.Color = SunColour;
        sun.Intensity = 1.05f;
        sun.Shadows = LightShadows.None;
        sun.ShadowStrength = 0f;
        return sun;
    }

    private static Bounds Figure(SceneObject copy)
        => StudioFilm.Enclose(copy.GetComponentsInChildren<MeshRenderer>(true).Select(static r => r.Bounds))
            ?? new Bounds(StudioSpot + new Vector3(0f, 0.7f, 0f), new Vector3(1f, 1.4f, 1f));

    // A narrow lens in front of the figure, a little above, backed off until the whole figure fits.
    private static Camera Frame(SceneObject stand, Bounds figure)
    {
        var holder = new SceneObject("Avatar Camera");
        holder.Transform.SetParent(stand.Transform, false);
        var camera = holder.AddComponent<Camera>();
        camera.FieldOfView = FieldOfView;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = new Color(0f, 0f, 0f, 0f);
        camera.CullingMask = new LayerMask(1 << StudioLayer);
        camera.Aspect = 1f;
        camera.NearClipPlane = 0.1f;
        camera.FarClipPlane = 50f;
        var half = MathF.Max(figure.Extents.y, figure.Extents.x) * Margin;
        var distance = (half / MathF.Tan(FieldOfView * 0.5f * Maths.Deg2Rad)) + (figure.Extents.z * 0.5f);
        var rotation = Quaternion.Euler(Pitch, 180f, 0f);
        holder.Transform.Rotation = rotation;
        holder.Transform.Position = figure.Center - (rotation * Vector3.Forward * distance);
        return camera;
    }

    // Averages the supersampled texels down and lays the figure over a soft shadow at its feet.
    private static void Compose(Color32[] texels, int width, Texture2D picture)
    {
        var size = picture.Width;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var figure = StudioFilm.Downsample(texels, width, x, y, Supersample);
                picture.SetPixel(x, y, UiArt.Over(Shadow(x, y, size), figure, figure.a));
            }
        }
        picture.Apply();
    }

    private static Color Shadow(int x, int y, int size)
    {
        var u = ((x + 0.5f) / size) - 0.5f;
        var v = ((y + 0.5f) / size) - 0.09f;
        var d = MathF.Sqrt((u * u / 0.05f) + (v * v / 0.0025f));
        return new Color(0.1f, 0.06f, 0.14f, 0.35f * Maths.Clamp01(1f - d));
    }
}

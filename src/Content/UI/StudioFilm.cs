using Marrowby.Engine;

namespace Marrowby.Content.UI;

/// <summary>What the studio pictures share: the off-screen draw and read-back, the framing bounds and the averaging down.</summary>
internal static class StudioFilm
{
    /// <summary>Draws <paramref name="camera"/> into <paramref name="target"/> and reads its texels back, rows bottom first.</summary>
    public static Color32[] Expose(Camera camera, RenderTexture target)
    {
        camera.TargetTexture = target;
        camera.Render();
        var texels = new Color32[target.Width * target.Height];
        target.ReadPixels(new RectInt(0, 0, target.Width, target.Height), texels);
        return texels;
    }

    /// <summary>The box round every one of <paramref name="parts"/>; null when there are none.</summary>
    public static Bounds? Enclose(IEnumerable<Bounds> parts)
    {
        Bounds? all = null;
        foreach (var bounds in parts)
        {
            if (all is { } sofar)
            {
                sofar.Encapsulate(bounds);
                all = sofar;
            }
            else
            {
                all = bounds;
            }
        }
        return all;
    }

    /// <summary>
    /// Averages each <paramref name="factor"/>-square block of a supersampled target's texels (rows bottom first)
    /// into one colour, weighting colour by coverage so edges take no dark fringe.
    /// </summary>
    public static Color Downsample(Color32[] texels, int width, int x, int y, int factor)
    {
        float r = 0f, g = 0f, b = 0f, a = 0f;
        for (var dy = 0; dy < factor; dy++)
        {
            for (var dx = 0; dx < factor; dx++)
            {
                Color c = texels[(((y * factor) + dy) * width) + (x * factor) + dx];
                r += c.r * c.a;
                g += c.g * c.a;
                b += c.b * c.a;
                a += c.a;
            }
        }
        return a > 0f ? new Color(r / a, g / a, b / a, a / (factor * factor)) : new Color(0f, 0f, 0f, 0f);
    }
}

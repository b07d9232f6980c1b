using Marrowby.Engine;

namespace Tessel.Textures;

public partial class TextureWriter
{
    /// <summary>A flat copy of an area inside the texture, indexed i + j × area width.</summary>
    public Color[] GetColors1D(RectInt area) => GetColors1D(area.x, area.y, area.width, area.height);

    /// <summary>A flat copy of an area inside the texture.</summary>
    public Color[] GetColors1D(int x, int y, int w, int h)
    {
        var result = new Color[w * h];
        for (var j = 0; j < h; j++)
        {
            Array.Copy(colors, x + (y + j) * width, result, j * w, w);
        }

        return result;
    }

    /// <summary>A [i, j] copy of an area inside the texture.</summary>
    public Color[,] GetColors2D(RectInt area)
    {
        var result = new Color[area.width, area.height];
        for (var i = 0; i < area.width; i++)
        {
            for (var j = 0; j < area.height; j++)
            {
                result[i, j] = colors[area.x + i + (area.y + j) * width];
            }
        }

        return result;
    }

    /// <summary>A [i, j] copy of an area, outside pixels taken from the nearest edge.</summary>
    public Color[,] GetColors2DClamped(RectInt area, Color[,]? cachedColors = null)
    {
        var result = cachedColors ?? new Color[area.width, area.height];
        for (var i = 0; i < area.width; i++)
        {
            var x = Math.Clamp(area.x + i, 0, width - 1);
            for (var j = 0; j < area.height; j++)
            {
                result[i, j] = colors[x + Math.Clamp(area.y + j, 0, height - 1) * width];
            }
        }

        return result;
    }

    /// <summary>Writes a flat block <paramref name="wa"/> wide at (xMin, yMin) and marks it.</summary>
    public void SetColors1D(Color[] areaColors, int wa, int xMin, int yMin)
    {
        var ha = areaColors.Length / wa;
        for (var j = 0; j < ha; j++)
        {
            Array.Copy(areaColors, j * wa, colors, xMin + (yMin + j) * width, wa);
        }

        DirtyAdd(new RectInt(xMin, yMin, wa, ha), false);
    }

    /// <summary>Writes a flat block at <paramref name="v"/>.</summary>
    public void SetColors1D(Color[] areaColors, int wa, Vector2Int v) => SetColors1D(areaColors, wa, v.x, v.y);

    /// <summary>Writes a [i, j] block at (xMin, yMin) and marks it.</summary>
    public void SetColors2D(Color[,] areaColors, int xMin, int yMin) => SetBlock(areaColors, xMin, yMin, false);

    /// <summary>Writes a [i, j] block at <paramref name="v"/>.</summary>
    public void SetColors2D(Color[,] areaColors, Vector2Int v) => SetColors2D(areaColors, v.x, v.y);

    /// <summary>Writes a [i, j] block, skipping pixels outside the texture.</summary>
    public void SetColors2DClamped(Color[,] areaColors, int xMin, int yMin) => SetBlock(areaColors, xMin, yMin, true);

    /// <summary>Copies a block of <paramref name="otherArea"/>'s size from a flat array of <paramref name="otherArea"/>'s width, without marking.</summary>
    public void CopyColors1D(Color[] otherColors, RectInt otherArea, int xMin, int yMin)
    {
        for (var j = 0; j < otherArea.height; j++)
        {
            Array.Copy(otherColors, j * otherArea.width, colors, xMin + (yMin + j) * width, otherArea.width);
        }
    }

    /// <summary>Copies the [x, y] block <paramref name="otherArea"/> of another array to (xMin, yMin), without marking.</summary>
    public void CopyColors2D(Color[,] otherColors, RectInt otherArea, int xMin, int yMin)
    {
        for (var i = 0; i < otherArea.width; i++)
        {
            for (var j = 0; j < otherArea.height; j++)
            {
                colors[xMin + i + (yMin + j) * width] = otherColors[otherArea.x + i, otherArea.y + j];
            }
        }
    }

    private void SetBlock(Color[,] areaColors, int xMin, int yMin, bool clamped)
    {
        var w = areaColors.GetLength(0);
        var h = areaColors.GetLength(1);
        for (var i = 0; i < w; i++)
        {
            for (var j = 0; j < h; j++)
            {
                var x = xMin + i;
                var y = yMin + j;
                if (!clamped || (x >= 0 && y >= 0 && x < width && y < height))
                {
                    colors[x + y * width] = areaColors[i, j];
                }
            }
        }

        DirtyAdd(new RectInt(xMin, yMin, w, h), clamped);
    }
}

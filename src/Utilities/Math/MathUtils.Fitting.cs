namespace Tessel;

public static partial class MathUtils
{
    private const int MaxGridAdjustments = 10001;
    private const float MinGridRatio = 0.001f;

    /// <summary>
    /// The count of equal elements between <paramref name="minSize"/> and <paramref name="maxSize"/> that fill the
    /// space, as near the default as possible; true when the default was kept.
    /// </summary>
    public static bool CalculateIdealCount(float availableSpace, float minSize, float maxSize, int defaultCount, out int count, out float size)
    {
        var fewest = AtLeastOne(availableSpace / maxSize);
        var most = AtLeastOne(availableSpace / minSize);
        if (defaultCount < fewest)
        {
            count = fewest;
        }
        else if (defaultCount > most)
        {
            count = most;
        }
        else
        {
            count = defaultCount;
        }
        size = availableSpace / count;
        return fewest <= defaultCount && defaultCount <= most;
    }

    /// <summary>(columns, rows) of a grid for <paramref name="elementCount"/> cells whose columns ÷ rows lies within the two ratios.</summary>
    public static Marrowby.Engine.Vector2Int CalculateIdealCount(int elementCount, float minCRRatio, float maxCRRatio)
    {
        if (maxCRRatio < minCRRatio || elementCount < 2 || minCRRatio <= MinGridRatio || maxCRRatio <= MinGridRatio)
        {
            return Marrowby.Engine.Vector2Int.One;
        }
        var c = (int)MathF.Ceiling(MathF.Sqrt(elementCount));
        var r = c;
        for (var step = 0; step < MaxGridAdjustments; step++)
        {
            var ratio = c / (float)r;
            if (ratio < minCRRatio)
            {
                if ((r - 1) * c < elementCount)
                {
                    c++;
                }
                else
                {
                    r--;
                }
            }
            else if (ratio > maxCRRatio)
            {
                if (r * (c - 1) < elementCount)
                {
                    r++;
                }
                else
                {
                    c--;
                }
            }
            else
            {
                break;
            }
        }
        return new Marrowby.Engine.Vector2Int(c, r);
    }

    private static int AtLeastOne(float quotient)
    {
        if (!float.IsFinite(quotient))
        {
            return 1;
        }
        var n = (int)MathF.Floor(quotient);
        return n < 2 ? 1 : n;
    }
}

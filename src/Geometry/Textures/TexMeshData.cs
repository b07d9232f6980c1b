using Marrowby.Engine;

namespace Tessel.Textures;

/// <summary>The areas of a converted bitmap with their outline loops.</summary>
public class TexMeshData
{
    /// <summary>The texture converted, when the input was one.</summary>
    public Texture2D? rawTexture;

    /// <summary>A carve grid for callers that keep one; the conversion does not fill it.</summary>
    public PixelData[,]? rawData;

    /// <summary>The areas in the order the fill found them.</summary>
    public List<PixelRegion> regions = [];

    /// <summary>One connected area: its pixels, its edge and its outer and hole loops.</summary>
    public class PixelRegion
    {
        /// <summary>Width and height of the bitmap.</summary>
        public Vector2Int size;

        /// <summary>Number of pixels in the area.</summary>
        public int area;

        /// <summary>Number of those pixels marked inside.</summary>
        public int innerArea;

        /// <summary>All pixels in fill order.</summary>
        public List<Vector2Int> coordList = [];

        /// <summary>A pixel set for callers that keep one; the conversion does not fill it.</summary>
        public HashSet<Vector2Int> coordSet = [];

        /// <summary>The edge pixels in fill order.</summary>
        public List<Vector2Int> edgeList = [];

        /// <summary>The simplified outer loop.</summary>
        public List<Vector2Int> outLoop = [];

        /// <summary>The simplified hole loops; none when there is no hole.</summary>
        public List<List<Vector2Int>>? inLoops;

        /// <summary>The outer loop before simplification.</summary>
        public List<Vector2Int> outLoopRaw = [];

        /// <summary>The hole loops before simplification.</summary>
        public List<List<Vector2Int>>? inLoopsRaw;

        /// <summary>Pixels to the unit square; the last column and row land on 1.</summary>
        public List<Vector2> PixelToNormalized(IEnumerable<Vector2Int> ps) =>
        [
            .. ps.Select(p => new Vector2(
                (p.x == size.x - 1 ? p.x + 1 : p.x) / (float)size.x,
                (p.y == size.y - 1 ? p.y + 1 : p.y) / (float)size.y)),
        ];
    }
}

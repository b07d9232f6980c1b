/*
 * Builds the meshes of images whose sprite keeps its scale instead of simply stretching. AddSliced
 * cuts rectangle and texture at matching border lines and emits up to nine quads; AddTiled repeats
 * the whole sprite, ignoring its border. Both divide texel sizes by PixelsPerUnit to get local
 * units, so a larger value gives smaller borders and tiles. OnPopulateMesh calls them only when a
 * sprite is set, which both rely on.
 */
namespace Marrowby.Engine;

/// <summary>Nine-slice and tiled meshes.</summary>
public partial class Image
{
    private void AddSliced(VertexHelper mesh)
    {
        var sprite = _sprite!;
        var r = RectTransform.Rect;
        float ppu = PixelsPerUnit;
        // Borders in local units: left, bottom, right, top.
        var border = sprite.Border / ppu;
        // A rectangle smaller than its borders squeezes them in proportion rather than overlapping.
        float sx = border.x + border.z > r.width && border.x + border.z > 0f ? r.width / (border.x + border.z) : 1f;
        float sy = border.y + border.w > r.height && border.y + border.w > 0f ? r.height / (border.y + border.w) : 1f;
        // Four cut lines bound three columns. Borders of 30 and 30 across a width of 40 scale by
        // two thirds to 20 each, so the middle column shrinks to nothing.
        Span<float> xs = [r.XMin, r.XMin + (border.x * sx), r.XMax - (border.z * sx), r.XMax];
        Span<float> ys = [r.YMin, r.YMin + (border.y * sy), r.YMax - (border.w * sy), r.YMax];

        var texture = sprite.Texture;
        var tr = sprite.Rect;
        var b = sprite.Border;
        // Texture cuts use the unsqueezed border in texels, so a squeezed corner still shows all
        // of its artwork, only smaller.
        Span<float> us = [tr.x / texture.Width, (tr.x + b.x) / texture.Width, (tr.XMax - b.z) / texture.Width, tr.XMax / texture.Width];
        Span<float> vs = [tr.y / texture.Height, (tr.y + b.y) / texture.Height, (tr.YMax - b.w) / texture.Height, tr.YMax / texture.Height];

        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                if (!_fillCenter && row == 1 && column == 1)
                {
                    continue;
                }
                // Drops slices without area, such as the column of a zero border or a squeezed-out
                // middle.
                if (xs[column + 1] - xs[column] <= 0f || ys[row + 1] - ys[row] <= 0f)
                {
                    continue;
                }
                mesh.AddRect(
                    new Vector2(xs[column], ys[row]),
                    new Vector2(xs[column + 1], ys[row + 1]),
                    new Vector2(us[column], vs[row]),
                    new Vector2(us[column + 1], vs[row + 1]),
                    Color);
            }
        }
    }

    private void AddTiled(VertexHelper mesh)
    {
        // Tiles at the sprite's native size from the bottom left; the last row and column are cut short.
        const int MaxTiles = 4096;
        var sprite = _sprite!;
        var r = RectTransform.Rect;
        float ppu = PixelsPerUnit;
        float tileWidth = sprite.Rect.width / ppu;
        float tileHeight = sprite.Rect.height / ppu;
        var (uvMin, uvMax) = sprite.Uv;
        // Must come before the tile counts, which divide by these sizes.
        if (tileWidth <= 0f || tileHeight <= 0f)
        {
            return;
        }
        int columns = (int)MathF.Ceiling(r.width / tileWidth);
        int rows = (int)MathF.Ceiling(r.height / tileHeight);
        // Multiplied as long, since the product of two large int counts could overflow and slip
        // under the limit.
        if ((long)columns * rows > MaxTiles)
        {
            // Too many tiles to be meant: stretch once rather than build a huge mesh.
            mesh.AddRect(r.Min, r.Max, uvMin, uvMax, Color);
            return;
        }
        for (int row = 0; row < rows; row++)
        {
            float y0 = r.YMin + (row * tileHeight);
            float y1 = MathF.Min(y0 + tileHeight, r.YMax);
            // Cuts the texture by the same share as the tile. With tiles 64 high in a height of
            // 150, the third row is 22 high and shows 22/64 of the sprite.
            float v1 = uvMin.y + ((uvMax.y - uvMin.y) * ((y1 - y0) / tileHeight));
            for (int column = 0; column < columns; column++)
            {
                float x0 = r.XMin + (column * tileWidth);
                float x1 = MathF.Min(x0 + tileWidth, r.XMax);
                float u1 = uvMin.x + ((uvMax.x - uvMin.x) * ((x1 - x0) / tileWidth));
                // Each tile is its own quad starting again at uvMin, so repeating works even when
                // the sprite covers only part of its texture.
                mesh.AddRect(new Vector2(x0, y0), new Vector2(x1, y1), uvMin, new Vector2(u1, v1), Color);
            }
        }
    }
}

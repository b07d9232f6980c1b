namespace Marrowby.Engine;

/// <summary>One vertex of flat UI geometry: canvas pixels (origin bottom left, y up), texture coordinates, tint.</summary>
public struct UiVertex
{
    public Vector2 Position;
    public Vector2 Uv;
    public Color32 Color;

    public UiVertex(Vector2 position, Vector2 uv, Color32 color)
    {
        Position = position;
        Uv = uv;
        Color = color;
    }
}

/// <summary>How a UI draw command uses the stencil buffer, for image masks.</summary>
public enum UiStencil
{
    /// <summary>Drawn wherever the clip allows.</summary>
    None,

    /// <summary>Writes the mask shape: raises the stencil from ref - 1 to ref where the texture's alpha is visible.</summary>
    PushMask,

    /// <summary>Removes the mask shape again: lowers the stencil from ref to ref - 1.</summary>
    PopMask,

    /// <summary>Drawn only where the stencil equals the ref (inside every enclosing mask).</summary>
    Inside,

    /// <summary>Drawn only where the stencil is below the ref (outside the innermost mask: an inverse mask).</summary>
    Outside,
}

/// <summary>A run of triangles in a <see cref="UiDrawList"/> drawn with one texture and clip.</summary>
public struct UiDrawCommand
{
    /// <summary>Texture to sample; null draws untextured (white).</summary>
    public Texture2D? Texture;

    /// <summary>First index in <see cref="UiDrawList.Indices"/>.</summary>
    public int IndexStart;

    public int IndexCount;

    /// <summary>Scissor rectangle in canvas pixels; null for none.</summary>
    public Rect? Clip;

    public UiStencil Stencil;

    /// <summary>Mask depth the stencil test or write uses.</summary>
    public int StencilRef;

    /// <summary>The texture holds coverage in alpha only (glyphs): tint RGB, texture alpha.</summary>
    public bool AlphaOnly;
}

/// <summary>
/// The flat geometry of one root canvas, built by the UI each frame it changes and drawn by the renderer
/// in <see cref="SortOrder"/>. Screen-space lists map canvas pixels to the screen one to one; world-space
/// lists are placed by <see cref="WorldMatrix"/> (canvas pixels to world units) and drawn with the 3D scene.
/// </summary>
public sealed class UiDrawList
{
    public List<UiVertex> Vertices { get; } = [];

    public List<int> Indices { get; } = [];

    public List<UiDrawCommand> Commands { get; } = [];

    /// <summary>Lower draws first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Canvas size in pixels (equal to the screen for screen-space canvases).</summary>
    public Vector2 CanvasSize { get; set; }

    /// <summary>Null for screen space; otherwise canvas pixels to world space.</summary>
    public Matrix4x4? WorldMatrix { get; set; }

    /// <summary>Bumped whenever the geometry changed, so the renderer can keep its buffers otherwise.</summary>
    public int Version { get; set; }

    public void Clear()
    {
        Vertices.Clear();
        Indices.Clear();
        Commands.Clear();
    }
}

/// <summary>Hands the renderer the UI to draw this frame. The UI registers one as a world service.</summary>
public interface IUiDrawSource
{
    /// <summary>Adds this frame's draw lists, in any order; the renderer sorts by <see cref="UiDrawList.SortOrder"/>.</summary>
    void CollectDrawLists(List<UiDrawList> into);
}

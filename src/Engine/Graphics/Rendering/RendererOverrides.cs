using System.Runtime.CompilerServices;

namespace Marrowby.Engine;

/// <summary>
/// Values a renderer carries besides its materials: property blocks (whole renderer or one material slot)
/// and its sorting layer and order, read by whatever draws it.
/// </summary>
public static class RendererOverrides
{
    private static readonly ConditionalWeakTable<Renderer, State> States = new();

    /// <summary>Copies the renderer's block (of slot <paramref name="materialIndex"/>, or the whole renderer when negative) into <paramref name="into"/>.</summary>
    public static void GetPropertyBlock(this Renderer renderer, MaterialPropertyBlock into, int materialIndex = -1)
    {
        var state = States.GetOrCreateValue(renderer);
        into.Clear();
        if (state.Blocks.TryGetValue(materialIndex, out var block))
        {
            into.CopyFrom(block);
        }
    }

    public static void SetPropertyBlock(this Renderer renderer, MaterialPropertyBlock block, int materialIndex = -1)
    {
        var state = States.GetOrCreateValue(renderer);
        if (!state.Blocks.TryGetValue(materialIndex, out var stored))
        {
            stored = new MaterialPropertyBlock();
            state.Blocks[materialIndex] = stored;
        }
        stored.CopyFrom(block);
    }

    /// <summary>
    /// The block a renderer draws with for a material slot: the slot's own, else the whole renderer's, else
    /// null when neither holds a value. The renderer reads it without a copy, so callers must not change it.
    /// </summary>
    public static MaterialPropertyBlock? DrawingBlock(this Renderer renderer, int materialIndex)
    {
        if (!States.TryGetValue(renderer, out var state) || state.Blocks.Count == 0)
        {
            return null;
        }
        if (state.Blocks.TryGetValue(materialIndex, out var slot) && !slot.IsEmpty)
        {
            return slot;
        }
        return state.Blocks.TryGetValue(-1, out var whole) && !whole.IsEmpty ? whole : null;
    }

    public static int GetSortingLayerId(this Renderer renderer) => States.GetOrCreateValue(renderer).SortingLayerId;

    public static void SetSortingLayerId(this Renderer renderer, int id) => States.GetOrCreateValue(renderer).SortingLayerId = id;

    public static int GetSortingOrder(this Renderer renderer) => States.GetOrCreateValue(renderer).SortingOrder;

    public static void SetSortingOrder(this Renderer renderer, int order) => States.GetOrCreateValue(renderer).SortingOrder = order;

    private sealed class State
    {
        public Dictionary<int, MaterialPropertyBlock> Blocks { get; } = [];

        public int SortingLayerId { get; set; }

        public int SortingOrder { get; set; }
    }
}

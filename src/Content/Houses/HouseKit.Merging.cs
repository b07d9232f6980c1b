using Marrowby.Engine;

namespace Marrowby.Content.Houses;

/// <summary>
/// Folds the still shapes of a room's furniture into one mesh: every piece is built of many small rounded parts,
/// and drawn one by one they would cost a draw each, which a furnished house cannot afford. Colliders and marker
/// components stay where they are; only the drawing moves.
/// </summary>
public static partial class HouseKit
{
    /// <summary>
    /// Draws every shape under <paramref name="node"/> that uses the house material as one mesh, a child named
    /// <paramref name="name"/>, and each piece of decor as one mesh of its own; objects left with nothing but a
    /// transform go.
    /// </summary>
    public static void MergeShapes(Transform node, string name)
    {
        var shapes = node.SceneObject.GetComponentsInChildren<MeshRenderer>()
            .Where(r => r.Mesh is not null && r.SharedMaterials is [var only] && only == Material)
            .ToList();
        // Decor stays a mesh of its own a piece, which the follow camera hides while it stands before the player.
        foreach (var piece in shapes.Where(static r => r.SceneObject.Layer == HouseLayers.Decor).GroupBy(static r => r.Transform.Parent!).ToList())
        {
            Merge(piece.Key, [.. piece], piece.Key.SceneObject.Name).Layer = HouseLayers.Decor;
        }

        Merge(node, [.. shapes.Where(static r => r.SceneObject.Layer != HouseLayers.Decor)], name);
    }

    private static SceneObject Merge(Transform node, List<MeshRenderer> renderers, string name)
    {
        if (renderers.Count < 2)
        {
            return renderers.FirstOrDefault()?.SceneObject ?? node.SceneObject;
        }

        var toNode = node.WorldToLocal;
        var merged = MeshBuilder.Merge(renderers.Select(r => (r.Mesh!, toNode * r.Transform.LocalToWorld)), name);
        foreach (var renderer in renderers)
        {
            var shape = renderer.SceneObject;
            var filter = shape.GetComponent<MeshFilter>();
            EngineObject.DestroyImmediate(renderer);
            EngineObject.DestroyImmediate(filter);
            if (shape.Components.Count == 1 && shape.Transform.Children.Count == 0)
            {
                EngineObject.DestroyImmediate(shape);
            }
        }

        return Shape(node, merged, Vector3.Zero);
    }
}

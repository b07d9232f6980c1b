using Marrowby.Engine;

namespace Marrowby.Content.Characters;

/// <summary>Plain scene nodes that the content builders hang parts on.</summary>
internal static class Nodes
{
    /// <summary>A new empty object under <paramref name="parent"/> at a local position.</summary>
    public static Transform Child(Transform parent, string name, Vector3 at = default)
    {
        var node = new SceneObject(name).Transform;
        node.SetParent(parent, false);
        node.LocalPosition = at;
        return node;
    }
}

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

    /// <summary>The node at a slash-separated path of child names below <paramref name="root"/>, or null.</summary>
    public static Transform? Find(Transform root, string path)
    {
        var node = root;
        foreach (var part in path.Split('/'))
        {
            node = node.Children.FirstOrDefault(c => c.SceneObject.Name == part);
            if (node is null)
            {
                return null;
            }
        }

        return node;
    }
}

using Marrowby.Engine;

namespace Tessel;

/// <summary>Ranks an object among its siblings by a designer-set value, ties by sibling order.</summary>
public sealed class SiblingIndexer : Component
{
    public int value;

    /// <summary>Kept for designers; the ranking counts inactive siblings either way.</summary>
    public bool includeInactive;

    public int CalculatingValue => value;

    /// <summary>The number of sibling indexers ranked before this one.</summary>
    public int Index
    {
        get
        {
            var candidates = GetSiblingIndexers();
            if (candidates is null)
            {
                return 0;
            }
            // OrderBy is stable, so components on one object keep their order.
            var ranked = candidates.OrderBy(static s => s.value).ThenBy(static s => s.Transform.GetSiblingIndex()).ToList();
            var index = ranked.IndexOf(this);
            return Math.Max(0, index);
        }
    }

    /// <summary>The indexers on this object's siblings (the scene's roots when it has no parent), inactive ones too.</summary>
    public IEnumerable<SiblingIndexer>? GetSiblingIndexers()
    {
        var parent = Transform.Parent;
        if (parent is null)
        {
            var scene = SceneObject.Scene;
            return scene is { IsLoaded: true } ? scene.RootObjects.SelectMany(static o => o.GetComponents<SiblingIndexer>()) : null;
        }
        return parent.Children.SelectMany(static t => t.SceneObject.GetComponents<SiblingIndexer>());
    }

    public static int GetIndex(SceneObject go) => go.GetComponent<SiblingIndexer>()?.Index ?? 0;
}

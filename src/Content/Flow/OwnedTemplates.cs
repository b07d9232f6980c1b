using Marrowby.Engine;

namespace Marrowby.Content.Flow;

/// <summary>
/// The templates made while something was built, destroyed with it. A scene's panels and a level copy
/// each make templates of their own (tiles, toasts, bots, props); without an owner they would stay in the
/// world's templates for good and pile up as the player goes from the menu to a round and back.
/// Templates kept per world on purpose check whether theirs was destroyed and make it again.
/// </summary>
public sealed class OwnedTemplates : Component
{
    private readonly List<SceneObject> _templates = [];

    /// <summary>The template roots there are now, to tell the ones a build makes from the ones before it.</summary>
    public static HashSet<SceneObject> Mark() => new(Scenes.Templates.RootObjects, ReferenceEqualityComparer.Instance);

    /// <summary>Makes <paramref name="owner"/> the owner of every template root made since <paramref name="mark"/>.</summary>
    public static void Claim(SceneObject owner, HashSet<SceneObject> mark)
    {
        OwnedTemplates? owned = null;
        foreach (var root in Scenes.Templates.RootObjects)
        {
            if (!mark.Contains(root) && !root.IsDestroyed)
            {
                owned ??= owner.GetComponent<OwnedTemplates>() ?? owner.AddComponent<OwnedTemplates>();
                owned._templates.Add(root);
            }
        }
    }

    protected override void OnDestroyed()
    {
        foreach (var template in _templates)
        {
            if (!template.IsDestroyed)
            {
                Destroy(template);
            }
        }
        _templates.Clear();
    }
}

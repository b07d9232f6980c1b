namespace Marrowby.Engine;

/// <summary>A loaded set of root objects: built from a <see cref="SceneDefinition"/> or made by the engine.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];

    internal Scene(string name, int buildIndex, SceneKind kind)
    {
        Name = name;
        BuildIndex = buildIndex;
        Kind = kind;
    }

    public string Name { get; }

    /// <summary>Position in the scene catalogue; -1 for scenes the engine made.</summary>
    public int BuildIndex { get; }

    public SceneKind Kind { get; }

    /// <summary>True from the start of its build until it is unloaded.</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>True while its definition is still adding objects: nothing wakes until the build ends.</summary>
    public bool IsBuilding { get; internal set; }

    public IReadOnlyList<SceneObject> RootObjects => _roots;

    /// <summary>Objects in this scene count as active (templates too, so that content can search them).</summary>
    internal bool IsRunning => IsLoaded;

    /// <summary>Hooks do not run for objects here: the scene is being built, or holds templates.</summary>
    internal bool IsSuspended => IsBuilding || Kind == SceneKind.Templates;

    internal void AddRoot(SceneObject root) => _roots.Add(root);

    internal void RemoveRoot(SceneObject root) => _roots.Remove(root);

    internal int RootIndexOf(SceneObject root) => _roots.IndexOf(root);

    internal void MoveRoot(SceneObject root, int index)
    {
        _roots.Remove(root);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), root);
    }

    /// <summary>Every object of the scene, depth first in hierarchy order.</summary>
    public IEnumerable<SceneObject> AllObjects()
    {
        foreach (var root in _roots.ToArray())
        {
            foreach (var o in root.SelfAndDescendants())
            {
                yield return o;
            }
        }
    }

    public override string ToString() => $"{Name} ({BuildIndex})";
}

using Core.Data;
using Marrowby.Engine;

namespace Tessel.Composition;

/// <summary>
/// A configuration asset in a tree: an 8-hex-character id and child assets. The tree can be woken (each
/// node resets its run-time state), saved into and loaded from a <see cref="PersistentData"/> tree (each
/// child under a node of its own keyed by its id), and walked as a composite with parent links.
/// Assets that hold state override <see cref="WakeUp"/>, <see cref="SavePersistentData"/> and
/// <see cref="LoadPersistentData"/>, calling the base first.
/// </summary>
public abstract class ComposedSO : ConfigAsset, IComposable, IDataPersistent
{
    private const int IdLength = 8;

    /// <summary>The child assets; empty entries are skipped everywhere.</summary>
    public ComposedSO?[]? _children;

    /// <summary>The identifier: 8 lower-case hexadecimal characters, also the persistence key.</summary>
    public string _id = "";

    [NonSerialized]
    private bool _isChilded;

    [NonSerialized]
    private IComposable[]? m_children;

    public IComposable? Parent { get; private set; }

    public string ID => _id;

    public string Key => _id;

    /// <summary>The present children followed by the generated ones, each once, in order; cached until re-parenting.</summary>
    public IComposable[] Children
    {
        get
        {
            if (_isChilded && m_children is not null)
            {
                return m_children;
            }
            var list = new List<IComposable>();
            foreach (var child in _children ?? [])
            {
                if (child.Exists() && !list.Contains(child!))
                {
                    list.Add(child!);
                }
            }
            foreach (var child in GenerateChildren() ?? [])
            {
                if (child is not null && !list.Contains(child))
                {
                    list.Add(child);
                }
            }
            m_children = [.. list];
            _isChilded = true;
            return m_children;
        }
    }

    /// <summary>Whether the asset takes part in wake-up, save and load.</summary>
    protected virtual bool HasPersistentData => true;

    /// <summary>Sets the parent and re-links the whole subtree below, depth first. The graph must have no cycles.</summary>
    public void SetParent(IComposable? parent)
    {
        Parent = parent;
        _isChilded = false;
        foreach (var child in Children)
        {
            if (child is ComposedSO composed)
            {
                composed.SetParent(this);
            }
        }
    }

    /// <summary>Gives the asset a fresh random identifier of 8 lower-case hexadecimal characters.</summary>
    public void GenerateGUID() => _id = Guid.NewGuid().ToString("N")[..IdLength];

    public virtual void Setup()
    {
    }

    public virtual void AfterSetup()
    {
    }

    public virtual void Teardown()
    {
    }

    /// <summary>Wakes every child that has persistent data, in order.</summary>
    public virtual void WakeUp()
    {
        foreach (var child in PersistentChildren())
        {
            child.WakeUp();
        }
    }

    /// <summary>Saves every child with persistent data into its own child node of <paramref name="data"/>.</summary>
    public virtual void SavePersistentData(PersistentData data)
    {
        foreach (var child in PersistentChildren())
        {
            data.Store(child, false);
        }
    }

    /// <summary>Loads every child with persistent data from its child node; a child without one is left as it is.</summary>
    public virtual void LoadPersistentData(PersistentData data)
    {
        foreach (var child in PersistentChildren())
        {
            data.Load(child, false);
        }
    }

    /// <summary>Children made at run time, appended to the designer-set ones; none by default.</summary>
    protected virtual IComposable[]? GenerateChildren() => null;

    private IEnumerable<ComposedSO> PersistentChildren()
    {
        foreach (var child in _children ?? [])
        {
            if (child.Exists() && child!.HasPersistentData)
            {
                yield return child;
            }
        }
    }
}

namespace Marrowby.Engine;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, and its place in the hierarchy.
/// World values are cached and recomputed only after this transform or a parent changed.
/// </summary>
public class Transform : Component
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private bool _worldDirty = true;
    private bool _hasChanged;
    private int _version;

    // Set when this transform and every one below it were marked changed and none of them has been looked at
    // since (its version, its changed flag or its world matrix): marking the subtree again would tell nobody
    // anything new, so it stops here. A skeleton that is moved, turned and posed several times a frame is then
    // walked once. Only plain transforms qualify: a derived one may react to each change.
    private bool _markedUnseen;
    private readonly bool _plain;

    /// <summary>A transform at the origin, unrotated and of unit scale.</summary>
    public Transform() => _plain = GetType() == typeof(Transform);

    /// <summary>The parent, or null for a root.</summary>
    public Transform? Parent { get; private set; }

    /// <summary>
    /// The physics system that keeps a collider or body of this object, told of this transform whenever it changes
    /// after the system last took in its changes; null while the object has never had one registered.
    /// </summary>
    internal PhysicsSystem? Physics { get; set; }

    /// <summary>Whether <see cref="Physics"/> has been told of a change that it has not taken in yet.</summary>
    internal bool PhysicsNoted { get; set; }

    /// <summary>Set whenever the transform or a parent moves; cleared by whoever watches it.</summary>
    public bool HasChanged
    {
        get
        {
            Seen();
            return _hasChanged;
        }
        set
        {
            Seen();
            _hasChanged = value;
        }
    }

    /// <summary>
    /// Changes whenever the transform or a parent changes, so that caches (colliders, renderers) can tell whether to
    /// refresh. Compare it for equality only: changes that nobody looked at in between may count as one.
    /// </summary>
    public int Version
    {
        get
        {
            Seen();
            return _version;
        }
    }

    internal override bool CanBeDisabled => false;

    public int ChildCount => _children.Count;

    public IReadOnlyList<Transform> Children => _children;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent is not null)
            {
                t = t.Parent;
            }
            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => _localRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent is null ? value : Parent.WorldToLocal.MultiplyPoint3x4(value);
    }

    public Quaternion Rotation
    {
        get => Parent is null ? _localRotation : Parent.Rotation * _localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>World scale as far as a rotated, scaled hierarchy allows it to be expressed per axis.</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : Vector3.Scale(Parent.LossyScale, _localScale);

    public Vector3 Forward
    {
        get => Rotation * Vector3.Forward;
        set => Rotation = Quaternion.LookRotation(value);
    }

    public Vector3 Right
    {
        get => Rotation * Vector3.Right;
        set => Rotation = Quaternion.FromToRotation(Vector3.Right, value);
    }

    public Vector3 Up
    {
        get => Rotation * Vector3.Up;
        set => Rotation = Quaternion.FromToRotation(Vector3.Up, value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_worldDirty)
            {
                Seen();
                var local = Matrix4x4.TRS(_localPosition, _localRotation, _localScale);
                _localToWorld = Parent is null ? local : Parent.LocalToWorld * local;
                _worldDirty = false;
            }
            return _localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal => LocalToWorld.Inverse;

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        // Both local values from the parent's pose, then one change for the whole subtree.
        _localPosition = Parent is null ? position : Parent.WorldToLocal.MultiplyPoint3x4(position);
        _localRotation = Quaternion.Normalize(Parent is null ? rotation : Quaternion.Inverse(Parent.Rotation) * rotation);
        MarkDirty();
    }

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        _localPosition = position;
        _localRotation = Quaternion.Normalize(rotation);
        MarkDirty();
    }

    public Vector3 TransformPoint(Vector3 point) => LocalToWorld.MultiplyPoint3x4(point);
    public Vector3 InverseTransformPoint(Vector3 point) => WorldToLocal.MultiplyPoint3x4(point);

    /// <summary>Rotates a direction into world space, ignoring scale.</summary>
    public Vector3 TransformDirection(Vector3 direction) => Rotation * direction;
    public Vector3 InverseTransformDirection(Vector3 direction) => Quaternion.Inverse(Rotation) * direction;

    /// <summary>Transforms a vector with rotation and scale, without translation.</summary>
    public Vector3 TransformVector(Vector3 vector) => LocalToWorld.MultiplyVector(vector);
    public Vector3 InverseTransformVector(Vector3 vector) => WorldToLocal.MultiplyVector(vector);

    /// <summary>Moves by a vector in world space, or in local axes when <paramref name="local"/> is set.</summary>
    public void Translate(Vector3 translation, bool local = true)
        => Position += local ? TransformDirection(translation) : translation;

    /// <summary>Turns by Euler angles, about local axes unless <paramref name="local"/> is false.</summary>
    public void Rotate(Vector3 eulerDegrees, bool local = true)
    {
        var turn = Quaternion.Euler(eulerDegrees);
        if (local)
        {
            LocalRotation = _localRotation * turn;
        }
        else
        {
            Rotation = turn * Rotation;
        }
    }

    public void Rotate(Vector3 axis, float degrees, bool local = true)
    {
        if (local)
        {
            LocalRotation = _localRotation * Quaternion.AngleAxis(degrees, axis);
        }
        else
        {
            Rotation = Quaternion.AngleAxis(degrees, axis) * Rotation;
        }
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Quaternion.AngleAxis(degrees, axis);
        Position = point + turn * (Position - point);
        Rotation = turn * Rotation;
    }

    public void LookAt(Vector3 target) => LookAt(target, Vector3.Up);

    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        var direction = target - Position;
        if (!direction.IsZero)
        {
            Rotation = Quaternion.LookRotation(direction, worldUp);
        }
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    public Transform GetChild(int index) => _children[index];

    /// <summary>A descendant by name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current._children)
            {
                if (child.SceneObject.Name == part)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
            {
                return null;
            }
            current = next;
        }
        return current;
    }

    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t is not null; t = t.Parent)
        {
            if (t == ancestor)
            {
                return true;
            }
        }
        return false;
    }

    public int GetSiblingIndex() => Parent is null ? SceneObject.RootIndex() : Parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            SceneObject.SetRootIndex(index);
            return;
        }
        var siblings = Parent._children;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
        SceneObject.OnHierarchyOrderChanged();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void DetachChildren()
    {
        for (var i = _children.Count - 1; i >= 0; i--)
        {
            _children[i].SetParent(null);
        }
    }

    /// <summary>
    /// Moves this transform under a new parent (null: to the root of its scene). With
    /// <paramref name="keepWorldPose"/> it stays where it is in the world; otherwise its local values stay.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent)
        {
            return;
        }
        if (parent is not null && parent.IsChildOf(this))
        {
            Log.Error($"Cannot make {parent.SceneObject.Name} the parent of {SceneObject.Name}: it is one of its own descendants.", this);
            return;
        }
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        var wasActive = SceneObject.ActiveInHierarchy;
        if (Parent is null)
        {
            SceneObject.DetachFromSceneRoots();
        }
        else
        {
            Parent._children.Remove(this);
        }
        Parent = parent;
        if (parent is null)
        {
            SceneObject.AttachToSceneRoots(SceneObject.Scene);
        }
        else
        {
            parent.Seen();
            parent._children.Add(this);
            SceneObject.SetSceneRecursive(parent.SceneObject.Scene);
        }
        if (keepWorldPose)
        {
            _localPosition = parent is null ? position : parent.WorldToLocal.MultiplyPoint3x4(position);
            _localRotation = parent is null ? rotation : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rotation);
            var parentScale = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(SafeDivide(scale.x, parentScale.x), SafeDivide(scale.y, parentScale.y), SafeDivide(scale.z, parentScale.z));
        }
        MarkDirty();
        OnParentChanged();
        SceneObject.OnHierarchyChanged(wasActive);
    }

    /// <summary>Called after the parent changed, for transforms that lay themselves out against their parent.</summary>
    protected virtual void OnParentChanged()
    {
    }

    /// <summary>Called after any local value changed.</summary>
    protected virtual void OnChanged()
    {
    }

    internal void InsertChildRaw(Transform child)
    {
        Seen();
        _children.Add(child);
    }

    internal void SetParentRaw(Transform? parent) => Parent = parent;

    internal void SetParentForClone(Transform parent)
    {
        Parent = parent;
        parent.Seen();
        parent._children.Add(this);
        SceneObject.SetSceneRecursive(parent.SceneObject.Scene);
        MarkDirty();
    }

    internal void CopyLocalFrom(Transform other)
    {
        _localPosition = other._localPosition;
        _localRotation = other._localRotation;
        _localScale = other._localScale;
        MarkDirty();
    }

    internal void MarkDirty()
    {
        if (_markedUnseen)
        {
            return;
        }
        _worldDirty = true;
        _hasChanged = true;
        _version++;
        NotePhysicsChange();
        OnChanged();
        var allUnseen = _plain;
        foreach (var child in _children)
        {
            child.MarkDirty();
            allUnseen &= child._markedUnseen;
        }
        _markedUnseen = allUnseen;
    }

    /// <summary>Tells <see cref="Physics"/> that this object's colliders or body have something to take in, once until it does.</summary>
    internal void NotePhysicsChange()
    {
        if (Physics is { } physics && !PhysicsNoted)
        {
            PhysicsNoted = true;
            physics.NoteChanged(this);
        }
    }

    /// <summary>
    /// Someone looks at this transform: a later change must reach it and everything above it again. A transform
    /// left unseen has nothing but unseen ones below it, so the walk up stops at the first one already seen.
    /// </summary>
    private void Seen()
    {
        for (var t = this; t is not null && t._markedUnseen; t = t.Parent)
        {
            t._markedUnseen = false;
        }
    }

    private static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;
}

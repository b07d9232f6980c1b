namespace Marrowby.Engine;

/// <summary>
/// Brings the physics library's world in line with the engine's side before a step or a query: rebuilds the shapes
/// of colliders that were added, switched or changed, and takes in the transforms that moved. It hears of each
/// change as it happens, so a sync visits only what changed, in registry order, as a pass over all of them would.
/// </summary>
internal sealed class TransformSync(ColliderShapes shapes, List<MeshCollider> meshColliders)
{
    private static readonly Comparison<Collider> RegistryOrder = static (a, b) => a.RegistryIndex.CompareTo(b.RegistryIndex);

    private static readonly Comparison<Rigidbody> BodyRegistryOrder = static (a, b) => a.RegistryIndex.CompareTo(b.RegistryIndex);

    // Colliders whose shape is to be built again: added, switched, changed or left by their body.
    private readonly HashSet<Collider> _dirty = [];
    private readonly List<Collider> _dirtyBuffer = [];

    // Transforms of registered colliders and bodies that changed (or whose bodies want their mass set again) since the
    // last sync, and the colliders and bodies a sync takes from them: the only ones it has anything to do for.
    private readonly List<Transform> _changed = [];
    private readonly List<Collider> _changedColliders = [];
    private readonly List<Rigidbody> _changedBodies = [];

    /// <summary>Has the collider's shape built again at the next sync.</summary>
    public void Rebuild(Collider collider) => _dirty.Add(collider);

    /// <summary>Drops a collider that left the registry.</summary>
    public void Forget(Collider collider) => _dirty.Remove(collider);

    /// <summary>Hears that a transform with a registered collider or body changed, or that its body wants its mass set again.</summary>
    public void NoteChanged(Transform transform) => _changed.Add(transform);

    /// <summary>Builds the shapes that wait, then takes in the moved colliders and after them the moved bodies.</summary>
    public void Sync()
    {
        if (_dirty.Count > 0)
        {
            _dirtyBuffer.Clear();
            _dirtyBuffer.AddRange(_dirty);
            _dirty.Clear();
            // Registry order keeps rebuilds the same from run to run.
            _dirtyBuffer.Sort(RegistryOrder);
            foreach (var collider in _dirtyBuffer)
            {
                shapes.Attach(collider);
            }
        }
        // Only colliders whose transform changed or whose mesh did can have anything to take in, and only bodies whose
        // transform changed or whose mass is to be set again; each kind goes in registry order, as a pass over all
        // of them would, so the library sees the same calls in the same order.
        foreach (var transform in _changed)
        {
            var components = transform.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Collider { RegistryIndex: >= 0 } collider)
                {
                    _changedColliders.Add(collider);
                }
            }
        }
        foreach (var mesh in meshColliders)
        {
            if (mesh.MeshChanged && !_changedColliders.Contains(mesh))
            {
                _changedColliders.Add(mesh);
            }
        }
        _changedColliders.Sort(RegistryOrder);
        foreach (var collider in _changedColliders)
        {
            shapes.Follow(collider);
        }
        _changedColliders.Clear();
        // Taken after the colliders, whose re-placing may leave a body's mass to set again.
        foreach (var transform in _changed)
        {
            transform.PhysicsNoted = false;
            var components = transform.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Rigidbody { RegistryIndex: >= 0 } body)
                {
                    _changedBodies.Add(body);
                }
            }
        }
        _changed.Clear();
        _changedBodies.Sort(BodyRegistryOrder);
        foreach (var body in _changedBodies)
        {
            BodyMotion.Sync(body);
        }
        _changedBodies.Clear();
    }

    /// <summary>
    /// Queries see every move made before them. When no collider or body changed and no collider was added,
    /// removed or switched since the last sync, only the mesh colliders' meshes can have changed.
    /// </summary>
    public void SyncForQuery()
    {
        if (_dirty.Count > 0 || _changed.Count > 0)
        {
            Sync();
            return;
        }
        foreach (var mesh in meshColliders)
        {
            if (mesh.MeshChanged && mesh.IsActiveAndEnabled)
            {
                shapes.Follow(mesh);
            }
        }
    }
}

using JWorld = Jitter2.World;

namespace Marrowby.Engine;

/// <summary>
/// The joints of one physics world: builds their constraints in the library once both bodies are there, drives and
/// reads them around each step, breaks those pushed past their limit, and knows which pairs of bodies a joint keeps
/// from colliding.
/// </summary>
internal sealed class JointBuilder(JWorld world)
{
    private readonly List<ConfigurableJoint> _joints = [];
    private readonly List<(ConfigurableJoint Joint, float Force)> _broken = [];

    // Counts of built joints per pair of bodies that keep the pair from colliding.
    private readonly Dictionary<long, int> _jointedPairs = [];

    public void Register(ConfigurableJoint joint)
    {
        if (Registry.Add(_joints, joint))
        {
            joint.NeedsRebuild = true;
        }
    }

    public void Unregister(ConfigurableJoint joint)
    {
        RemoveConstraints(joint);
        Registry.Remove(_joints, joint);
    }

    /// <summary>Builds joints that are new or changed; one whose bodies are not there yet waits for a later step.</summary>
    public void Build()
    {
        foreach (var joint in _joints)
        {
            if (joint.LostBodies)
            {
                RemoveConstraints(joint);
                joint.NeedsRebuild = true;
            }
            if (!joint.NeedsRebuild && joint.IsBuilt)
            {
                continue;
            }
            RemoveConstraints(joint);
            if (joint.Build(world) && joint.BuiltPair is { } pair && !joint.EnableCollision && pair.Connected is { } other)
            {
                var key = BodyPairKey(pair.Body, other);
                _jointedPairs[key] = _jointedPairs.GetValueOrDefault(key) + 1;
            }
        }
    }

    /// <summary>Sets the built joints' drives and limits for a step of <paramref name="dt"/>.</summary>
    public void Prepare(float dt)
    {
        foreach (var joint in _joints)
        {
            if (joint.IsBuilt)
            {
                joint.PrepareStep(dt);
            }
        }
    }

    /// <summary>Reads the joints' loads; a joint past its break limit is removed, and hears of it, after the step.</summary>
    public void Finish(float dt)
    {
        _broken.Clear();
        foreach (var joint in _joints)
        {
            if (joint.IsBuilt && joint.FinishStep(dt) is { } force)
            {
                _broken.Add((joint, force));
            }
        }
        foreach (var (joint, force) in _broken)
        {
            RemoveConstraints(joint);
            try
            {
                joint.RaiseBroken(force);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, joint);
            }
            joint.Enabled = false;
            EngineObject.Destroy(joint);
        }
        _broken.Clear();
    }

    /// <summary>Whether a joint keeps these two bodies from colliding.</summary>
    public bool AreJointed(Rigidbody? a, Rigidbody? b)
        => a is not null && b is not null && _jointedPairs.Count > 0 && _jointedPairs.ContainsKey(BodyPairKey(a, b));

    private void RemoveConstraints(ConfigurableJoint joint)
    {
        if (joint.BuiltPair is { Connected: { } other } pair && !joint.EnableCollision)
        {
            var key = BodyPairKey(pair.Body, other);
            if (_jointedPairs.TryGetValue(key, out var count))
            {
                if (count <= 1)
                {
                    _jointedPairs.Remove(key);
                }
                else
                {
                    _jointedPairs[key] = count - 1;
                }
            }
        }
        joint.Remove(world);
    }

    private static long BodyPairKey(Rigidbody a, Rigidbody b) => LayerMatrix.PairKey(a, b);
}

using Marrowby.Engine;

namespace Marrowby.Content.Characters;

/// <summary>
/// A costume hung on the rig's bones: hats, collars, capes and props. The shapes of each bone are merged
/// into one mesh, so a costume of many small pieces still costs one draw a bone, and each piece follows
/// its bone through every clip. Positions are in the bone's own space, in metres before the look's scale.
/// </summary>
public sealed class Outfit
{
    private const int Segments = 14;
    private const float Round = 0.02f;

    private readonly Transform _root;
    private readonly Dictionary<string, MeshBuilder> _bones = [];

    /// <summary>A costume for the character whose root is <paramref name="root"/>.</summary>
    public Outfit(Transform root) => _root = root;

    /// <summary>A rounded box.</summary>
    public Outfit Box(string bone, Vector3 at, Vector3 size, Color colour, Vector3? euler = null, float round = Round)
    {
        Place(bone, at, euler, null, colour).AddRoundedBox(Vector3.Zero, size, MathF.Min(round, MathF.Min(size.x, MathF.Min(size.y, size.z)) * 0.5f));
        return this;
    }

    /// <summary>A ball, squashed by <paramref name="scale"/> when given.</summary>
    public Outfit Ball(string bone, Vector3 at, float radius, Color colour, Vector3? scale = null, Vector3? euler = null)
    {
        Place(bone, at, euler, scale, colour).AddSphere(Vector3.Zero, radius, Segments);
        return this;
    }

    /// <summary>An upright rod or disc (a cylinder along its local y axis).</summary>
    public Outfit Rod(string bone, Vector3 at, float radius, float length, Color colour, Vector3? euler = null)
    {
        Place(bone, at, euler, null, colour).AddCylinder(Vector3.Zero, radius, length, Segments);
        return this;
    }

    /// <summary>A cone with its tip up its local y axis.</summary>
    public Outfit Cone(string bone, Vector3 at, float radius, float height, Color colour, Vector3? euler = null, Vector3? scale = null)
    {
        Place(bone, at, euler, scale, colour).AddCone(Vector3.Zero, radius, height, Segments);
        return this;
    }

    /// <summary>A capsule along its local y axis.</summary>
    public Outfit Capsule(string bone, Vector3 at, float radius, float length, Color colour, Vector3? euler = null)
    {
        Place(bone, at, euler, null, colour).AddCapsule(Vector3.Zero, radius, length, 10);
        return this;
    }

    /// <summary>A ring of beads in its local xz plane (a collar, beads, a hoop, a life ring), alternating two colours.</summary>
    public Outfit Ring(string bone, Vector3 at, float radius, float bead, int count, Color colour, Color? second = null, Vector3? euler = null)
    {
        var turn = Quaternion.Euler(euler ?? Vector3.Zero);
        for (var i = 0; i < count; i++)
        {
            var angle = 2f * MathF.PI * i / count;
            var offset = turn * new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius);
            Ball(bone, at + offset, bead, i % 2 == 1 && second is { } other ? other : colour);
        }
        return this;
    }

    /// <summary>Turns the gathered shapes into one part a bone; called by the rig once the costume is drawn.</summary>
    internal void Finish()
    {
        foreach (var (bone, builder) in _bones)
        {
            var node = _root.Find(bone) ?? throw new InvalidOperationException($"The rig has no bone '{bone}' for a costume.");
            CharacterRig.Part(node, builder.ToMesh("Outfit " + node.SceneObject.Name), Vector3.Zero);
        }
        _bones.Clear();
    }

    private MeshBuilder Place(string bone, Vector3 at, Vector3? euler, Vector3? scale, Color colour)
    {
        if (!_bones.TryGetValue(bone, out var builder))
        {
            builder = new MeshBuilder();
            _bones[bone] = builder;
        }
        builder.Color = colour;
        builder.Transform = Matrix4x4.TRS(at, Quaternion.Euler(euler ?? Vector3.Zero), scale ?? Vector3.One);
        return builder;
    }
}

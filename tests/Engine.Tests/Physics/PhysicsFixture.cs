/*
 * Gives each test its own World and enters it, so that the helpers and the static Physics calls
 * can work without being handed one. The helpers place colliders, and Run moves time on in fixed
 * steps.
 */
namespace Marrowby.Engine.Tests;

/// <summary>A fresh world with helpers that place boxes, balls and capsules.</summary>
public abstract class PhysicsFixture : IDisposable
{
    protected const float Step = 0.02f;

    private readonly IDisposable _scope;

    protected PhysicsFixture(int seed = 1)
    {
        World = new World(new WorldSetup { Seed = seed });
        _scope = World.Enter();
    }

    protected World World { get; }

    /// <summary>
    /// Inside the tests the bare name System means this property, not the namespace.
    /// </summary>
    protected PhysicsSystem System => World.GetSystem<PhysicsSystem>();

    public void Dispose()
    {
        // The scope is left before the world it refers to is disposed.
        _scope.Dispose();
        World.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static BoxCollider Box(string name, Vector3 center, Vector3 size, int layer = 0)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = center;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    protected static Rigidbody Ball(string name, Vector3 position, float radius = 0.25f, int layer = 0)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = position;
        o.AddComponent<SphereCollider>().Radius = radius;
        return o.AddComponent<Rigidbody>();
    }

    /// <summary>
    /// The slab is 1 m thick, so its centre lies half a metre below the wanted top.
    /// </summary>
    protected static BoxCollider Floor(float top = 0f, float size = 40f) => Box("floor", new Vector3(0f, top - 0.5f, 0f), new Vector3(size, 1f, size));

    /// <summary>
    /// Rounding keeps a float quotient just under a whole number from losing a step.
    /// </summary>
    protected void Run(float seconds) => World.Step((int)MathF.Round(seconds / Step), Step);
}

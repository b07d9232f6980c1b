/*
 * Builds a model with a rigged half and a two-piece shattered half, breaks it, lets physics run
 * and resets it. The constructor enters a world of its own, which has to happen before a scene
 * object is created, and the test advances it by fixed frames. The pieces are posed first, then
 * prepared as fragments, then shattered, because the reset is judged against the pose they had at
 * preparation.
 */
namespace Marrowby.Game.Tests.Players;

/// <summary>A model that breaks into loose pieces and is put back together for the next round.</summary>
public sealed class ShatterTests : IDisposable
{
    private const float Frame = 1f / 30f;
    private readonly World _world = new(new WorldSetup { Clock = new ManualClock() });
    private readonly IDisposable _scope;

    public ShatterTests() => _scope = _world.Enter();

    public void Dispose()
    {
        // The scope was entered on this world, so it is left before the world itself is disposed.
        _scope.Dispose();
        _world.Dispose();
    }

    [Fact]
    public void Pieces_fly_apart_and_a_reset_puts_each_back_at_rest_where_it_was_recorded()
    {
        var floor = new SceneObject("floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(20f, 1f, 20f);

        var model = new SceneObject("model");
        var shatter = model.AddComponent<CharacterShatterController>();
        shatter.riggedModel = Child(model.Transform, "rigged", Vector3.Zero).SceneObject;
        var pieces = Child(model.Transform, "pieces", Vector3.Zero);
        shatter.shatteredModel = pieces.SceneObject;
        var head = Child(pieces, "head", new Vector3(0f, 1.6f, 0f));
        // A rotation other than identity, so that a reset restoring positions alone would be
        // noticed.
        head.LocalRotation = Quaternion.Euler(0f, 30f, 0f);
        // The head gets no collider here, yet the final loop reads one from each fragment, so
        // preparation has to supply what a piece lacks.
        Child(pieces, "body", new Vector3(0f, 1f, 0f)).SceneObject.AddComponent<SphereCollider>();
        shatter.PrepareFragments(pieces);
        shatter.explosionForce = 400f;
        // The pieces start out frozen, so Shatter has to release them itself or nothing would move
        // below.
        foreach (var fragment in shatter.fragments)
        {
            fragment.rb.IsKinematic = true;
        }

        _world.Step(1, Frame);
        Assert.False(pieces.SceneObject.ActiveSelf);

        shatter.Shatter();
        Assert.True(pieces.SceneObject.ActiveSelf);
        Assert.False(shatter.riggedModel.ActiveSelf);
        _world.Step(15, Frame);
        // Compares the current LocalPosition with the recorded localPosition after half a second
        // (15 frames of 1/30 s); one displaced piece is enough.
        Assert.Contains(shatter.fragments, f => Vector3.Distance(f.transform.LocalPosition, f.localPosition) > 0.05f);

        shatter.ResetCharacter();
        Assert.True(shatter.riggedModel.ActiveSelf);
        Assert.False(pieces.SceneObject.ActiveSelf);
        // Compared by angle, since a quaternion and its negation describe the same rotation and a
        // comparison by component could fail on equal poses.
        Assert.True(Quaternion.Angle(Quaternion.Euler(0f, 30f, 0f), head.LocalRotation) < 0.01f);
        Assert.All(shatter.fragments, f =>
        {
            Assert.True(Vector3.Distance(f.localPosition, f.transform.LocalPosition) < 1e-4f);
            Assert.True(f.rb.IsKinematic);
            Assert.Equal(Vector3.Zero, f.rb.Velocity);
            Assert.True(f.transform.GetComponent<Collider>()!.IsTrigger);
        });
    }

    private static Transform Child(Transform parent, string name, Vector3 at)
    {
        var child = new SceneObject(name).Transform;
        child.SetParent(parent, keepWorldPose: false);
        child.LocalPosition = at;
        return child;
    }
}

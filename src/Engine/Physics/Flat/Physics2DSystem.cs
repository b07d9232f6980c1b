namespace Marrowby.Engine;

/// <summary>
/// One world's flat (2D) physics: bodies slide in the x-y plane under gravity, solid colliders push dynamic
/// bodies apart, and contacts and trigger overlaps are told to <see cref="ICollisionListener2D"/>s on the
/// colliders' objects and their bodies' objects. Two colliders meet only when one of them has a body that
/// moves. Reach it through <see cref="Physics2D"/>.
/// </summary>
public sealed partial class Physics2DSystem : WorldSystem
{
    /// <summary>Passes that push overlapping shapes apart each step; more settle stacks better.</summary>
    private const int SolverIterations = 4;

    private readonly List<Collider2D> _colliders = [];
    private readonly List<Rigidbody2D> _bodies = [];
    private readonly List<FlatShape> _shapes = [];
    private readonly List<Rigidbody2D?> _owners = [];
    private int _stepCount;

    /// <summary>Right after the 3D physics, before other systems.</summary>
    public override int Order => -99;

    /// <summary>Acceleration of falling flat bodies.</summary>
    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    internal void Register(Collider2D collider) => Registry.Add(_colliders, collider);

    internal void Unregister(Collider2D collider) => Registry.Remove(_colliders, collider);

    internal void Register(Rigidbody2D body) => Registry.Add(_bodies, body);

    internal void Unregister(Rigidbody2D body) => Registry.Remove(_bodies, body);

    protected internal override void FixedStep()
    {
        var dt = World.Time.FixedDelta;
        if (dt <= 0f)
        {
            return;
        }
        foreach (var body in _bodies)
        {
            Integrate(body, dt);
        }
        _stepCount++;
        for (var pass = 0; pass < SolverIterations; pass++)
        {
            PlaceShapes();
            Solve(record: pass == 0);
        }
        DetectExits();
        DispatchEvents();
    }

    private void Integrate(Rigidbody2D body, float dt)
    {
        switch (body.BodyType)
        {
            case RigidbodyType2D.Dynamic:
            {
                var velocity = body.Velocity + (Gravity * body.GravityScale + body.PendingAcceleration) * dt;
                if (body.Drag > 0f)
                {
                    velocity *= Maths.Clamp01(1f - body.Drag * dt);
                }
                body.Velocity = velocity;
                body.Position += velocity * dt;
                break;
            }
            case RigidbodyType2D.Kinematic:
                if (body.MoveTarget is { } target)
                {
                    body.Position = target;
                }
                else
                {
                    body.Position += body.Velocity * dt;
                }
                break;
        }
        body.PendingAcceleration = Vector2.Zero;
        body.MoveTarget = null;
    }

    private void PlaceShapes()
    {
        _shapes.Clear();
        _owners.Clear();
        foreach (var collider in _colliders)
        {
            _shapes.Add(collider.WorldShape());
            _owners.Add(collider.AttachedRigidbody is { IsActiveAndEnabled: true } body ? body : null);
        }
    }

    /// <summary>Pushes dynamic bodies out of solid shapes and stops them moving in; the first pass records what touches.</summary>
    private void Solve(bool record)
    {
        for (var i = 0; i < _colliders.Count; i++)
        {
            for (var j = i + 1; j < _colliders.Count; j++)
            {
                var a = _colliders[i];
                var b = _colliders[j];
                var bodyA = _owners[i];
                var bodyB = _owners[j];
                if (!MayMeet(a, b, bodyA, bodyB) || !BoxesTouch(_shapes[i], _shapes[j]))
                {
                    continue;
                }
                var shapeA = _shapes[i];
                var shapeB = _shapes[j];
                if (!FlatShape.Collide(in shapeA, in shapeB, out var normal, out var depth, out var point))
                {
                    continue;
                }
                var trigger = a.IsTrigger || b.IsTrigger;
                if (record)
                {
                    Record(a, b, bodyA, bodyB, trigger, normal, depth, point);
                }
                if (!trigger)
                {
                    Separate(bodyA, bodyB, normal, depth);
                }
            }
        }
    }

    private static void Separate(Rigidbody2D? bodyA, Rigidbody2D? bodyB, Vector2 normal, float depth)
    {
        var wa = bodyA?.InverseMass ?? 0f;
        var wb = bodyB?.InverseMass ?? 0f;
        var total = wa + wb;
        if (total <= 0f)
        {
            return;
        }
        if (depth > 0f)
        {
            var push = normal * (depth / total);
            if (bodyA is not null && wa > 0f)
            {
                bodyA.Position -= push * wa;
            }
            if (bodyB is not null && wb > 0f)
            {
                bodyB.Position += push * wb;
            }
        }
        var va = bodyA?.Velocity ?? Vector2.Zero;
        var vb = bodyB?.Velocity ?? Vector2.Zero;
        var closing = Vector2.Dot(vb - va, normal);
        if (closing >= 0f)
        {
            return;
        }
        // An inelastic stop along the normal; sliding along the surface goes on.
        var impulse = -closing / total;
        if (bodyA is not null && wa > 0f)
        {
            bodyA.Velocity = va - normal * (impulse * wa);
        }
        if (bodyB is not null && wb > 0f)
        {
            bodyB.Velocity = vb + normal * (impulse * wb);
        }
    }

    private static bool BoxesTouch(in FlatShape a, in FlatShape b)
    {
        var (minA, maxA) = a.Extent();
        var (minB, maxB) = b.Extent();
        return minA.x <= maxB.x && minB.x <= maxA.x && minA.y <= maxB.y && minB.y <= maxA.y;
    }
}

/*
 * Checks that a capsule driven by velocity can stand, walk, stop at a wall, slide along it, climb
 * stairs and jump. Each test builds its scenery, makes a Walker through Character, then sets
 * Direction or Speed and advances the world with Frames. On each frame the Walker probes the
 * ground and the space ahead and turns Direction into a new body velocity. Frames run at 60 a
 * second rather than at the fixture's 0.02 s step, so the positions read are interpolated ones.
 */
namespace Marrowby.Engine.Tests;

/// <summary>A capsule driven the way the game's player is: velocity set each frame, probes by ray and sphere, steps by nudging up.</summary>
public sealed class CharacterTests : PhysicsFixture
{
    private const float Radius = 0.3f;
    private const float Height = 1.6f;

    private sealed class Walker : Component
    {
        public Rigidbody Body = null!;
        public Vector3 Direction;
        public float Speed = 5f;
        public float StepHeight = 0.3f;
        public float StepSmooth = 0.05f;
        public bool Grounded;

        protected override void OnFrame()
        {
            var position = Transform.Position;
            // The sphere sits 0.15 m above the feet with a radius of 0.2 m, so it reaches 0.05 m
            // below them and bridges a small gap.
            Grounded = Physics.CheckSphere(position + new Vector3(0f, 0.5f * Radius, 0f), Radius / 1.5f, triggers: QueryTriggerInteraction.Ignore);
            var velocity = Body.Velocity;
            if (Direction.IsZero)
            {
                // Keeping the vertical speed lets a fall or jump go on while no direction is held,
                // and returning here keeps a zero direction away from LookRotation.
                Body.Velocity = new Vector3(0f, velocity.y, 0f);
                return;
            }
            Transform.Rotation = Quaternion.LookRotation(Direction);
            var forward = Direction.Normalized;
            var low = position + new Vector3(0f, 0.1f, 0f);
            // Both rays start on the capsule's axis, so 0.7 m reaches 0.4 m past its radius. A 0.2
            // m stair stops the ray at 0.1 m but not the one at 0.4 m; a tall wall stops both and
            // gives no lift.
            var lowHit = Physics.Raycast(low, forward, 0.7f);
            var highHit = Physics.Raycast(low + new Vector3(0f, StepHeight, 0f), forward, 0.7f);
            if (lowHit && !highHit)
            {
                Transform.Position += new Vector3(0f, StepSmooth, 0f);
            }
            Body.Velocity = new Vector3(forward.x * Speed, velocity.y, forward.z * Speed);
        }

        /// <summary>
        /// Takes the launch speed from v = sqrt(2gh), so a height of 1 m gives about 4.43 m/s.
        /// </summary>
        public void Jump(float height) => Body.Velocity = new Vector3(Body.Velocity.x, MathF.Sqrt(2f * height * 9.81f), Body.Velocity.z);
    }

    private static Walker Character(Vector3 feet)
    {
        var o = new SceneObject("player");
        o.Transform.Position = feet;
        var capsule = o.AddComponent<CapsuleCollider>();
        capsule.Radius = Radius;
        capsule.Height = Height;
        // Raising the centre by half the height puts the object's origin at the feet, which the
        // probes and height checks rely on.
        capsule.Center = new Vector3(0f, Height * 0.5f, 0f);
        capsule.Friction = 0f;
        var body = o.AddComponent<Rigidbody>();
        body.FreezeRotation = true;
        body.Interpolation = RigidbodyInterpolation.Interpolate;
        var walker = o.AddComponent<Walker>();
        // OnFrame uses Body unchecked, so it must be set before the first frame runs.
        walker.Body = body;
        return walker;
    }

    /// <summary>
    /// Rounds to whole frames: 0.5 s gives 30, and 1f / 60f gives exactly one.
    /// </summary>
    private void Frames(float seconds) => World.Step((int)MathF.Round(seconds * 60f), 1f / 60f);

    [Fact]
    public void TheCapsuleComesToRestOnTheGroundWithoutJitter()
    {
        Floor();
        var walker = Character(new Vector3(0f, 0.5f, 0f));
        Frames(1.5f);
        var heights = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            Frames(1f / 60f);
            heights.Add(walker.Transform.Position.y);
        }
        Assert.InRange(heights.Min(), -0.02f, 0.02f);
        Assert.True(heights.Max() - heights.Min() < 0.002f, $"the height wandered from {heights.Min()} to {heights.Max()}");
        Assert.True(walker.Grounded);
        Assert.True(walker.Body.Velocity.Length < 0.05f);
    }

    [Fact]
    public void TheCapsuleWalksAndIsStoppedByAWall()
    {
        Floor();
        Box("wall", new Vector3(0f, 1.5f, 4f), new Vector3(10f, 3f, 0.2f));
        var walker = Character(Vector3.Zero);
        Frames(0.5f);
        walker.Direction = Vector3.Forward;
        Frames(0.5f);
        // Blended drawing must not hold the body back: 5 m/s for half a second, a step behind at most.
        Assert.InRange(walker.Transform.Position.z, 2.3f, 2.55f);
        Frames(1.5f);
        var z = walker.Transform.Position.z;
        // The wall's near face is at 3.9 m, so the capsule's centre should stop near 3.6 m.
        Assert.InRange(z, 3.5f, 3.9f - Radius + 0.02f);
        Assert.InRange(walker.Transform.Position.y, -0.05f, 0.05f);
    }

    [Fact]
    public void InterpolationKeepsTheDrawnWalkSmoothAtSixtyFramesOverFiftySteps()
    {
        Floor();
        var walker = Character(Vector3.Zero);
        Frames(0.3f);
        walker.Direction = Vector3.Forward;
        Frames(0.5f);
        var deltas = new List<float>();
        var last = walker.Transform.Position.z;
        for (var i = 0; i < 30; i++)
        {
            Frames(1f / 60f);
            deltas.Add(walker.Transform.Position.z - last);
            last = walker.Transform.Position.z;
        }
        // An even walk moves 5 / 60 = 0.083 m a frame. Showing bare 0.02 s steps would mix frames
        // of 0 and 0.1 m, a spread well over this limit.
        Assert.True(deltas.Max() - deltas.Min() < 0.03f, $"frame steps ranged from {deltas.Min()} to {deltas.Max()}");
    }

    [Fact]
    public void TheCapsuleSlidesAlongAWallItWalksIntoAtAnAngle()
    {
        Floor();
        Box("wall", new Vector3(0f, 1.5f, 2f), new Vector3(20f, 3f, 0.2f));
        var walker = Character(Vector3.Zero);
        Frames(0.3f);
        walker.Direction = new Vector3(1f, 0f, 1f);
        Frames(2f);
        var p = walker.Transform.Position;
        Assert.True(p.z < 1.9f - Radius + 0.03f, $"through the wall at {p}");
        Assert.True(p.x > 3f, $"it should slide along the wall, got {p}");
    }

    [Fact]
    public void TheCapsuleClimbsStairsAndJumps()
    {
        Floor();
        for (var i = 1; i <= 5; i++)
        {
            var top = i * 0.2f;
            // Each stair stands on the floor and rises 0.2 m above the last; at 0.4 m deep they
            // touch, the fifth ending at 3.7 m, just before the landing.
            Box("step" + i, new Vector3(0f, top * 0.5f, 1.5f + i * 0.4f), new Vector3(3f, top, 0.4f));
        }
        Box("landing", new Vector3(0f, 0.5f, 5f), new Vector3(3f, 1f, 2.4f));
        var walker = Character(Vector3.Zero);
        Frames(0.3f);
        walker.Direction = Vector3.Forward;
        walker.Speed = 2f;
        Frames(3f);
        Assert.True(walker.Transform.Position.y > 0.9f, $"stuck at {walker.Transform.Position}");
        walker.Direction = Vector3.Zero;
        Frames(0.5f);
        var ground = walker.Transform.Position.y;
        walker.Jump(1f);
        var peak = ground;
        for (var i = 0; i < 90; i++)
        {
            Frames(1f / 60f);
            peak = MathF.Max(peak, walker.Transform.Position.y);
        }
        // The flight lasts about 0.9 s, so the 1.5 s of sampling covers both the peak and the
        // landing.
        Assert.InRange(peak - ground, 0.85f, 1.1f);
        Assert.InRange(walker.Transform.Position.y - ground, -0.03f, 0.03f);
    }
}

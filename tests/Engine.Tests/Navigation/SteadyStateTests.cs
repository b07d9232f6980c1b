/*
 * Measures how much memory a busy scene allocates per frame once it has settled. Ten agents, each
 * steered by a Wanderer that cycles through target points, walk the house while a ball moves under
 * physics. The world runs 120 frames to warm up before the counter is read, then 300 frames are
 * measured, so setup and first-use allocations stay out of the figure.
 */
namespace Marrowby.Engine.Tests;

public sealed class SteadyStateTests : HouseFixture
{
    private sealed class Wanderer : Component
    {
        /// <summary>
        /// Both fields must be set before the first frame: OnFrame uses Agent at once, and an empty
        /// Targets fails at index 0.
        /// </summary>
        public NavAgent Agent = null!;
        public Vector3[] Targets = [];
        private int _next;

        protected override void OnFrame()
        {
            if (Agent.HasPath && Agent.RemainingDistance < 0.5f)
            {
                _next = (_next + 1) % Targets.Length;
            }
            // Set anew every frame, as the game's brains do.
            Agent.SetDestination(Targets[_next]);
            // The hit is discarded, but the cast still runs within the measured frames.
            Physics.Raycast(Transform.Position + Vector3.Up, Transform.Forward, 5f);
        }
    }

    [Fact]
    public void TenBotsAtThirtyTimesRealTimeAllocateUnderAKilobyteAFrame()
    {
        BuildHouse();
        new SceneObject("surface").AddComponent<NavSurface>().Settings = Settings;
        Vector3[] spots = [new(-6f, 0f, 3f), new(5f, 0f, -4f), new(-5f, 3f, -4f), new(4f, 3f, -1f), new(-8f, 0f, -5f)];
        for (var i = 0; i < 10; i++)
        {
            // Bots 0 and 5 share a spot; the offset sets them 0.5 m apart.
            var bot = Agent("bot " + i, spots[i % spots.Length] + new Vector3(i * 0.1f, 0f, 0f));
            bot.SceneObject.AddComponent<CapsuleCollider>().Center = new Vector3(0f, 1f, 0f);
            bot.SceneObject.AddComponent<Rigidbody>().IsKinematic = true;
            var wanderer = bot.SceneObject.AddComponent<Wanderer>();
            wanderer.Agent = bot;
            wanderer.Targets = [.. spots.Skip(i % 3), .. spots.Take(i % 3)];
        }
        var ball = Ball("ball", new Vector3(-3f, 2f, -3f));
        ball.Velocity = new Vector3(2f, 0f, 1f);
        World.Time.Scale = 30f;
        World.Step(120, 1f / 60f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        const int frames = 300;
        World.Step(frames, 1f / 60f);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / frames;
        Assert.All(SceneObject.FindAll<NavAgent>(), a => Assert.True(a.HasPath));
        Assert.True(perFrame <= 1024, $"{perFrame} bytes a frame");
    }
}

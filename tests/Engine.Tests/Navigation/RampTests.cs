namespace Marrowby.Engine.Tests;

public sealed class RampTests : HouseFixture
{
    [Fact]
    public void ARampJoinsTheFloorToAPlatformAndAnAgentWalksUpIt()
    {
        Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        Box("platform", new Vector3(0f, 0.75f, 6f), new Vector3(4f, 1.5f, 4f));
        // A slab 6 m long tilted so that it rises 1.5 m from z -2 to z 4: about 14 degrees.
        var ramp = Box("ramp", new Vector3(0f, 0.65f, 1f), new Vector3(2f, 0.2f, 6.2f));
        ramp.Transform.Rotation = Quaternion.Euler(-MathF.Atan2(1.5f, 6f) * Maths.Rad2Deg, 0f, 0f);
        Navigation.Bake(Settings);
        var corners = new List<Vector3>();
        Assert.Equal(NavPathStatus.Complete, Navigation.CalculatePath(new Vector3(0f, 0f, -6f), new Vector3(0f, 1.5f, 6.5f), corners));
        Assert.Equal(1.5f, corners[^1].y, 2);

        // Slow enough that a frame's step is smaller than the crack between the ramp and the landing.
        var agent = Agent("bot", new Vector3(0f, 0f, -6f), speed: 0.6f);
        Frames(1);
        agent.SetDestination(new Vector3(0f, 1.5f, 6.5f));
        Frames(900);
        Assert.True(Vector3.Distance(agent.Transform.Position, new Vector3(0f, 1.5f, 6.5f)) < 0.05f, $"stopped at {agent.Transform.Position}");
    }
}

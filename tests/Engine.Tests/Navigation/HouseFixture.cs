namespace Marrowby.Engine.Tests;

/// <summary>
/// A small two-storey house. Ground floor x -10..10, z -6..6, split at x = 0 by a wall with a doorway at
/// z -0.6..0.6. Stairs of twelve 0.25 m steps climb along -z at x 6..8 to an upper floor at y 3
/// (z -6..1), which is split at x = 0 by a wall with a doorway at z -3.6..-2.4.
/// </summary>
public abstract class HouseFixture : PhysicsFixture
{
    protected const int WallLayer = 4;

    protected static NavBakeSettings Settings => new() { AgentRadius = 0.4f, AgentHeight = 1.8f, StepHeight = 0.4f };

    protected static void BuildHouse()
    {
        Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 12f));
        Wall("ground wall south", new Vector3(0f, 1.4f, -3.3f), new Vector3(0.2f, 2.8f, 5.4f));
        Wall("ground wall north", new Vector3(0f, 1.4f, 3.3f), new Vector3(0.2f, 2.8f, 5.4f));
        for (var k = 1; k <= 12; k++)
        {
            var top = k * 0.25f;
            var z = 4.6f - 0.3f * k + 0.15f;
            Box("step " + k, new Vector3(7f, top * 0.5f, z), new Vector3(2f, top, 0.3f));
        }
        Box("upper", new Vector3(0f, 2.9f, -2.5f), new Vector3(20f, 0.2f, 7f));
        Wall("upper wall south", new Vector3(0f, 4.4f, -4.8f), new Vector3(0.2f, 2.8f, 2.4f));
        Wall("upper wall north", new Vector3(0f, 4.4f, -0.7f), new Vector3(0.2f, 2.8f, 3.4f));
    }

    protected static BoxCollider Wall(string name, Vector3 center, Vector3 size) => Box(name, center, size, WallLayer);

    protected static NavAgent Agent(string name, Vector3 position, float speed = 3.5f)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        var agent = o.AddComponent<NavAgent>();
        agent.Speed = speed;
        agent.Acceleration = 20f;
        agent.AngularSpeed = 720f;
        agent.Radius = 0.4f;
        return agent;
    }

    protected void Frames(int count) => World.Step(count, 1f / 30f);
}

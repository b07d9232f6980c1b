namespace Marrowby.Engine;

/// <summary>The current world's walkable surface, reached the way gameplay code expects.</summary>
public static class Navigation
{
    private static NavigationSystem System => World.Current.GetSystem<NavigationSystem>();

    /// <inheritdoc cref="NavigationSystem.SamplePosition"/>
    public static bool SamplePosition(Vector3 point, float maxDistance, out NavHit hit) => System.SamplePosition(point, maxDistance, out hit);

    /// <inheritdoc cref="NavigationSystem.CalculatePath"/>
    public static NavPathStatus CalculatePath(Vector3 from, Vector3 to, List<Vector3> corners) => System.CalculatePath(from, to, corners);

    /// <inheritdoc cref="NavigationSystem.Bake"/>
    public static void Bake(NavBakeSettings settings) => System.Bake(settings);
}

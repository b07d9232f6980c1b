/*
 * Forwards each draw to the generator of whichever world is current at that moment, so these
 * callers share one sequence: adding, removing or reordering a draw shifts the values that later
 * callers in that world get.
 */
namespace Marrowby.Engine;

/// <summary>The current world's shared random source, seeded from the world's setup.</summary>
public static class Rng
{
    public static RandomSource Source => World.Current.Random;

    public static int Range(int minInclusive, int maxExclusive) => Source.Range(minInclusive, maxExclusive);
    public static float Range(float minInclusive, float maxInclusive) => Source.Range(minInclusive, maxInclusive);
    public static float Value => Source.Value;
    public static Vector2 InsideUnitCircle => Source.InsideUnitCircle;
    public static Vector3 InsideUnitSphere => Source.InsideUnitSphere;
    public static Vector3 OnUnitSphere => Source.OnUnitSphere;
    public static Quaternion Rotation => Source.Rotation;
}

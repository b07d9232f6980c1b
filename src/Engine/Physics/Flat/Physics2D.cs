/*
 * Passes every call on to the Physics2DSystem of the current world and keeps no state of its own,
 * so a setting made here belongs to that world's system alone.
 */
namespace Marrowby.Engine;

/// <summary>The current world's flat (2D) physics: gravity and the layer matrix.</summary>
public static class Physics2D
{
    /// <summary>
    /// Looked up on each use, so a call made after the current world changes reaches the new one.
    /// </summary>
    private static Physics2DSystem System => World.Current.GetSystem<Physics2DSystem>();

    /// <inheritdoc cref="Physics2DSystem.Gravity"/>
    public static Vector2 Gravity
    {
        get => System.Gravity;
        set => System.Gravity = value;
    }

    /// <inheritdoc cref="Physics2DSystem.IgnoreLayerCollision"/>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => System.IgnoreLayerCollision(layerA, layerB, ignore);

    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => System.GetIgnoreLayerCollision(layerA, layerB);

    /// <inheritdoc cref="Physics2DSystem.IgnoreCollision"/>
    public static void IgnoreCollision(Collider2D a, Collider2D b, bool ignore = true) => System.IgnoreCollision(a, b, ignore);

    public static bool GetIgnoreCollision(Collider2D a, Collider2D b) => System.GetIgnoreCollision(a, b);
}

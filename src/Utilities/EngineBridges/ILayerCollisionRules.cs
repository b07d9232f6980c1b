namespace Tessel;

/// <summary>
/// Which pairs of layers the flat (2D) physics lets collide; handed in as a world service. The engine has no
/// flat physics, so this bridge stays; 3D rules come from <see cref="Marrowby.Engine.Physics"/>.
/// </summary>
public interface ILayerCollisionRules
{
    /// <summary>True when flat collisions between the two layers are ignored.</summary>
    bool IgnoresCollision(int layerA, int layerB);
}

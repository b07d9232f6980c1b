namespace Tessel;

/// <summary>Which pairs of layers the physics lets collide; handed in by the physics layer as a world service.</summary>
public interface ILayerCollisionRules
{
    /// <summary>True when collisions between the two layers are ignored, in the 3D or (with <paramref name="flat"/>) the 2D physics.</summary>
    bool IgnoresCollision(int layerA, int layerB, bool flat);
}

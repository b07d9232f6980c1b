namespace Marrowby.Engine;

/// <summary>Which extra images a camera makes for shaders to read while it draws.</summary>
[Flags]
public enum DepthTextureMode
{
    None = 0,
    Depth = 1,
    DepthNormals = 2,
    MotionVectors = 4,
}

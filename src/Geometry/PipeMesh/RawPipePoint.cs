using Marrowby.Engine;

namespace Tessel.PipeMesh;

/// <summary>A designer-edited tube point: where it is and how thick the tube is there.</summary>
[Serializable]
public class RawPipePoint
{
    /// <summary>Position.</summary>
    public Vector3 position;

    /// <summary>Tube radius.</summary>
    public float radius;
}

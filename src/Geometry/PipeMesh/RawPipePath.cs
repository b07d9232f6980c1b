namespace Tessel.PipeMesh;

/// <summary>A designer-edited chain of tube points.</summary>
[Serializable]
public class RawPipePath
{
    /// <summary>The points in order.</summary>
    public List<RawPipePoint> points = [];
}

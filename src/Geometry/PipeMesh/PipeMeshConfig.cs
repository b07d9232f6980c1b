namespace Tessel.PipeMesh;

/// <summary>Designer settings of a tube mesh.</summary>
[Serializable]
public class PipeMeshConfig
{
    /// <summary>Vertices per ring.</summary>
    public int ringVertsCount = 8;

    /// <summary>True: the owner calls <c>WriteMesh</c>; false: every ring change is written at once.</summary>
    public bool manualRewrite = true;
}

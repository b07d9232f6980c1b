namespace Tessel.Pathing;

/// <summary>Control points with handles, as designers lay them out; nothing evaluates the curve yet.</summary>
public class ComplexPath
{
    /// <summary>The control points.</summary>
    public List<ComplexControlPoint> controlPoints = [];

    /// <summary>The last point joins the first.</summary>
    public bool loop;
}

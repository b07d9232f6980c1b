namespace Tessel.Points;

/// <summary>The general-purpose linked point.</summary>
public class LinkedPoint : ALinked3DPoint<LinkedPoint>
{
}

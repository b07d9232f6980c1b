namespace Marrowby.Engine;

/// <summary>Something that sets rectangle sizes or positions during layout (groups set children, fitters themselves).</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();
    void SetLayoutVertical();
}

/// <summary>A layout controller that sets its own object's rectangle; these run before groups on the same object.</summary>
public interface ILayoutSelfController : ILayoutController
{
}

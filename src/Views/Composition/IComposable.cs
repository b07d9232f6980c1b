namespace Tessel.Composition;

/// <summary>A node of a composite with a parent link.</summary>
public interface IComposable
{
    IComposable? Parent { get; }

    IComposable[] Children { get; }

    void SetParent(IComposable? parent);
}

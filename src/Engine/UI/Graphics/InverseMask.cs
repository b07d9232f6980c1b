namespace Marrowby.Engine;

/// <summary>A <see cref="Mask"/> that shows the graphics below it only outside its shape.</summary>
public sealed class InverseMask : Mask
{
    public InverseMask() => Inverse = true;
}

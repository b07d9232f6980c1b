using Marrowby.Engine;

namespace Tessel;

/// <summary>Anything drawn with a tint colour: a UI graphic or a sprite renderer.</summary>
public interface IColorTinted
{
    Color Color { get; set; }
}

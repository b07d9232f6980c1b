using Marrowby.Engine;

namespace Marrowby.Content.Characters;

/// <summary>Headwear of a character.</summary>
public enum Headwear
{
    None,
    Cap,
    Bun,
    Beanie,
    Bandana,
    TopHat,
    ChefHat,
    Pigtails,
    Helmet,
}

/// <summary>
/// Colours and accessories that make one character of the shared rig. <see cref="Costume"/> draws the
/// hats, clothes and props that make a skin recognisable by its outline, not only by its colours.
/// </summary>
public sealed record CharacterLook(
    string Name,
    Color Skin,
    Color Shirt,
    Color Trousers,
    Color Shoes,
    Color Hair,
    Headwear Headwear = Headwear.None,
    Color? HatColor = null,
    float Scale = 1f,
    bool Glasses = false,
    bool Skirt = false,
    bool Ears = false,
    bool Shorts = false,
    Action<Outfit>? Costume = null);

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

/// <summary>Colours and accessories that make one character of the shared rig.</summary>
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
    bool Ears = false);

using Marrowby.Engine;

namespace Marrowby.Content.Characters;

/// <summary>The looks of the player's skins, the grandmother and the bots, all on the shared rig.</summary>
public static class CharacterLooks
{
    private static readonly Color Peach = new(1f, 0.8f, 0.66f);
    private static readonly Color Tan = new(0.86f, 0.62f, 0.45f);
    private static readonly Color Cocoa = new(0.55f, 0.36f, 0.25f);
    private static readonly Color Brown = new(0.42f, 0.26f, 0.16f);
    private static readonly Color Blonde = new(0.96f, 0.8f, 0.4f);
    private static readonly Color Black = new(0.16f, 0.14f, 0.16f);
    private static readonly Color Ginger = new(0.86f, 0.42f, 0.18f);
    private static readonly Color Denim = new(0.28f, 0.4f, 0.66f);
    private static readonly Color White = new(0.97f, 0.96f, 0.93f);
    private static readonly Color Red = new(0.9f, 0.26f, 0.26f);
    private static readonly Color Navy = new(0.16f, 0.2f, 0.4f);
    private static readonly Color Green = new(0.3f, 0.66f, 0.36f);
    private static readonly Color Pink = new(0.98f, 0.56f, 0.72f);
    private static readonly Color Yellow = new(1f, 0.84f, 0.26f);
    private static readonly Color Purple = new(0.56f, 0.34f, 0.76f);
    private static readonly Color Orange = new(0.98f, 0.58f, 0.22f);
    private static readonly Color Grey = new(0.6f, 0.6f, 0.64f);
    private static readonly Color Silver = new(0.86f, 0.86f, 0.9f);
    private static readonly Color Teal = new(0.2f, 0.66f, 0.7f);

    /// <summary>The grandmother: silver bun, glasses, a long lilac dress and slippers; a head taller than the player.</summary>
    public static readonly CharacterLook Grandmother = new("Grandmother", Peach, new Color(0.7f, 0.52f, 0.82f), new Color(0.5f, 0.36f, 0.6f), Pink, Silver, Headwear.Bun, Scale: 1.35f, Glasses: true, Skirt: true);

    /// <summary>The default player look.</summary>
    public static CharacterLook ForSkin(SkinType skin) => skin switch
    {
        SkinType.Sailor => new("Sailor", Peach, White, Navy, Navy, Brown, Headwear.Cap, White),
        SkinType.Farmer => new("Farmer", Tan, Red, Denim, Brown, Ginger, Headwear.Cap, Yellow),
        SkinType.Girl => new("Girl", Peach, Pink, Denim, White, Brown, Headwear.Pigtails, Skirt: true),
        SkinType.GirlSummer => new("GirlSummer", Tan, Yellow, Teal, White, Blonde, Headwear.Pigtails, Skirt: true),
        SkinType.Dancer => new("Dancer", Peach, Purple, Pink, Pink, Black, Headwear.Bun, Skirt: true),
        SkinType.Monk => new("Monk", Tan, Orange, Orange, Brown, Tan, Headwear.None),
        SkinType.Legendary => new("Legendary", Peach, Yellow, Red, Yellow, Blonde, Headwear.Helmet, Yellow),
        SkinType.Legendary2 => new("Legendary2", Cocoa, Purple, Black, Purple, Black, Headwear.Helmet, Purple),
        SkinType.Pilot => new("Pilot", Peach, Brown, Green, Black, Brown, Headwear.Helmet, Brown, Glasses: true),
        SkinType.Scout => new("Scout", Tan, Green, Brown, Brown, Ginger, Headwear.Bandana, Yellow),
        SkinType.Ninja => new("Ninja", Peach, Black, Black, Black, Black, Headwear.Bandana, Red),
        SkinType.Chef => new("Chef", Peach, White, Black, Black, Brown, Headwear.ChefHat),
        SkinType.Clown => new("Clown", White, Red, Yellow, Red, Orange, Headwear.TopHat, Green),
        SkinType.Rat => new("Rat", Grey, Grey, Grey, Pink, Grey, Headwear.None, Ears: true),
        SkinType.Acrobat => new("Acrobat", Tan, Teal, Purple, White, Black, Headwear.Bandana, Pink),
        SkinType.Drummer => new("Drummer", Cocoa, Red, White, Black, Black, Headwear.TopHat, Navy),
        SkinType.Skater => new("Skater", Peach, Orange, Denim, White, Blonde, Headwear.Beanie, Teal),
        SkinType.Skater2 => new("Skater2", Cocoa, Green, Black, Red, Black, Headwear.Beanie, Orange),
        SkinType.Captain => new("Captain", Peach, Navy, White, Black, Grey, Headwear.Cap, Navy),
        SkinType.Captain2 => new("Captain2", Tan, White, Navy, Black, Black, Headwear.Cap, White),
        SkinType.Painter => new("Painter", Peach, White, Denim, Brown, Ginger, Headwear.Beanie, Red),
        _ => new("Kid", Peach, Sky, Denim, Red, Brown, Headwear.Cap, Red),
    };

    /// <summary>A bot's look, varied by its number.</summary>
    public static CharacterLook Bot(int index)
    {
        Color[] shirts = [Green, Orange, Purple, Teal, Yellow, Red];
        Color[] hair = [Black, Ginger, Blonde, Brown];
        Color[] skins = [Peach, Tan, Cocoa];
        var hats = new[] { Headwear.Beanie, Headwear.Cap, Headwear.Bandana, Headwear.None };
        int i = Math.Abs(index);
        return new CharacterLook("Bot" + i, skins[i % skins.Length], shirts[i % shirts.Length], Denim, White, hair[i % hair.Length], hats[i % hats.Length], shirts[(i + 2) % shirts.Length], 0.95f);
    }

    private static readonly Color Sky = new(0.38f, 0.66f, 0.96f);
}

/*
 * Turns a skin or a bot number into a CharacterLook, the description of colours, headwear and
 * costume from which CharacterRig builds a model. ForSkin passes a costume method along as a
 * delegate without running it; the rig calls it later, while dressing the skeleton. A skin with no
 * case of its own gets the Kid look. Bot and Grandmother pass no costume, so they are told apart
 * by colours, headwear and scale alone.
 */
using Marrowby.Engine;

namespace Marrowby.Content.Characters;

/// <summary>The looks of the player's skins, the grandmother and the bots, all on the shared rig.</summary>
public static partial class CharacterLooks
{
    /// <summary>
    /// Red, green and blue run from 0 to 1. Static fields are set in the order they are written, so
    /// the colours Grandmother uses must stay above it, or it would be built from unset values.
    /// </summary>
    private static readonly Color Peach = new(1f, 0.8f, 0.66f);
    /// <summary>
    /// The monk has this as both skin and hair colour, so his hair blends into his head.
    /// </summary>
    private static readonly Color Tan = new(0.86f, 0.62f, 0.45f);
    private static readonly Color Cocoa = new(0.55f, 0.36f, 0.25f);
    private static readonly Color Brown = new(0.42f, 0.26f, 0.16f);
    private static readonly Color Blonde = new(0.96f, 0.8f, 0.4f);
    private static readonly Color Black = new(0.16f, 0.14f, 0.16f);
    private static readonly Color Ginger = new(0.86f, 0.42f, 0.18f);
    /// <summary>
    /// Serves as the farmer's trousers and as the bib in his costume, so a change here keeps the
    /// two alike.
    /// </summary>
    private static readonly Color Denim = new(0.28f, 0.4f, 0.66f);
    /// <summary>
    /// Also the clown's skin colour, so changing it alters his face as well as clothes and props.
    /// </summary>
    private static readonly Color White = new(0.97f, 0.96f, 0.93f);
    private static readonly Color Red = new(0.9f, 0.26f, 0.26f);
    private static readonly Color Navy = new(0.16f, 0.2f, 0.4f);
    private static readonly Color Green = new(0.3f, 0.66f, 0.36f);
    private static readonly Color Pink = new(0.98f, 0.56f, 0.72f);
    private static readonly Color Yellow = new(1f, 0.84f, 0.26f);
    private static readonly Color Purple = new(0.56f, 0.34f, 0.76f);
    private static readonly Color Orange = new(0.98f, 0.58f, 0.22f);
    /// <summary>
    /// The captain's hair and the beard in his costume share this colour; the rat wears it on skin,
    /// shirt, trousers and hair.
    /// </summary>
    private static readonly Color Grey = new(0.6f, 0.6f, 0.64f);
    private static readonly Color Silver = new(0.86f, 0.86f, 0.9f);
    private static readonly Color Teal = new(0.2f, 0.66f, 0.7f);
    private static readonly Color Gold = new(1f, 0.78f, 0.2f);
    private static readonly Color Wood = new(0.62f, 0.4f, 0.22f);
    private static readonly Color Straw = new(0.96f, 0.84f, 0.5f);
    private static readonly Color Khaki = new(0.74f, 0.64f, 0.42f);
    /// <summary>
    /// Colours both the pilot's shirt and his flying cap.
    /// </summary>
    private static readonly Color Leather = new(0.5f, 0.3f, 0.18f);
    private static readonly Color Cream = new(1f, 0.95f, 0.82f);

    /// <summary>The grandmother: silver bun, glasses, a long lilac dress and slippers; a head taller than the player.</summary>
    public static readonly CharacterLook Grandmother = new("Grandmother", Peach, new Color(0.7f, 0.52f, 0.82f), new Color(0.5f, 0.36f, 0.6f), Pink, Silver, Headwear.Bun, Scale: 1.35f, Glasses: true, Skirt: true);

    /// <summary>The look of a player's skin: its colours and the costume that says its name.</summary>
    public static CharacterLook ForSkin(SkinType skin) => skin switch
    {
        SkinType.Sailor => new("Sailor", Peach, White, Navy, Navy, Brown, Costume: Sailor),
        SkinType.Farmer => new("Farmer", Tan, Red, Denim, Brown, Ginger, Costume: Farmer),
        SkinType.Girl => new("Girl", Peach, Pink, Denim, White, Brown, Headwear.Pigtails, Skirt: true, Costume: Girl),
        SkinType.GirlSummer => new("GirlSummer", Tan, Yellow, Teal, White, Blonde, Skirt: true, Costume: GirlSummer),
        SkinType.Dancer => new("Dancer", Peach, Purple, Pink, Pink, Black, Headwear.Bun, Costume: Dancer),
        SkinType.Monk => new("Monk", Tan, Orange, Orange, Brown, Tan, Skirt: true, Costume: Monk),
        SkinType.Legendary => new("Legendary", Peach, Yellow, Red, Gold, Blonde, Costume: Legendary),
        SkinType.Legendary2 => new("Legendary2", Peach, Purple, Purple, Purple, White, Skirt: true, Costume: Wizard),
        SkinType.Pilot => new("Pilot", Peach, Leather, Green, Black, Brown, Costume: Pilot),
        SkinType.Scout => new("Scout", Tan, Green, Khaki, Brown, Ginger, Shorts: true, Costume: Scout),
        SkinType.Ninja => new("Ninja", Peach, Black, Black, Black, Black, Costume: Ninja),
        SkinType.Chef => new("Chef", Peach, White, Grey, Black, Brown, Headwear.ChefHat, Costume: Chef),
        SkinType.Clown => new("Clown", White, Red, Yellow, Red, Orange, Costume: Clown),
        SkinType.Rat => new("Rat", Grey, Grey, Grey, Pink, Grey, Ears: true, Costume: Rat),
        SkinType.Acrobat => new("Acrobat", Tan, Teal, Teal, White, Black, Headwear.Bandana, Pink, Costume: Acrobat),
        SkinType.Drummer => new("Drummer", Cocoa, Red, White, Black, Black, Costume: Drummer),
        SkinType.Skater => new("Skater", Peach, Orange, Denim, White, Blonde, Shorts: true, Costume: Skater),
        SkinType.Skater2 => new("Skater2", Cocoa, Green, Black, White, Black, Headwear.Beanie, Orange, Costume: RollerSkater),
        SkinType.Captain => new("Captain", Peach, Navy, White, Black, Grey, Costume: Captain),
        SkinType.Captain2 => new("Captain2", Tan, Red, Navy, Black, Black, Costume: Pirate),
        SkinType.Painter => new("Painter", Peach, White, Denim, Brown, Ginger, Costume: Painter),
        _ => new("Kid", Peach, Sky, Denim, Red, Brown, Headwear.Cap, Red, Costume: Kid),
    };

    /// <summary>A bot's look, varied by its number.</summary>
    public static CharacterLook Bot(int index)
    {
        // The lists have 6, 4, 3 and 4 entries, so a whole look repeats after 12 bots, though the
        // name still differs. Hair and hats are equally long and move in step: black hair comes
        // with the beanie, ginger with the cap. Changing a length changes these pairings.
        Color[] shirts = [Green, Orange, Purple, Teal, Yellow, Red];
        Color[] hair = [Black, Ginger, Blonde, Brown];
        Color[] skins = [Peach, Tan, Cocoa];
        var hats = new[] { Headwear.Beanie, Headwear.Cap, Headwear.Bandana, Headwear.None };
        // Drops the sign so the remainders below are valid positions; -5 and 5 give the same bot.
        // The index must be above int.MinValue, for which Math.Abs throws.
        int i = Math.Abs(index);
        // Bot 5 gets Cocoa skin, a Red shirt, Ginger hair and a Cap. The headwear colour is taken
        // two shirts further on, at 7 % 6 = 1, Orange, so it differs from the shirt.
        return new CharacterLook("Bot" + i, skins[i % skins.Length], shirts[i % shirts.Length], Denim, White, hair[i % hair.Length], hats[i % hats.Length], shirts[(i + 2) % shirts.Length], 0.95f);
    }

    /// <summary>
    /// May stand below Grandmother because no field initialiser reads it; ForSkin does, when it is
    /// called for the Kid look.
    /// </summary>
    private static readonly Color Sky = new(0.38f, 0.66f, 0.96f);
}

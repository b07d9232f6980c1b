/*
 * Hangs hats, clothes and props on a character's bones, so that one shared body can pass for
 * different people. ForSkin stores one of these methods in the look's Costume, and
 * CharacterRig.Dress calls it once the whole skeleton stands, then calls Finish on the outfit.
 * Each shape names its bone and is placed in that bone's space, where -x is the character's left,
 * +y is up and +z is the front. Shirt, trousers, skin and hair are coloured by the look, so a
 * piece meant to match them has to name the same colour.
 */
using Marrowby.Engine;

namespace Marrowby.Content.Characters;

// Costumes of working people: the kid next door, sailors and captains, farmer, chef, painter, pilot, scout.
public static partial class CharacterLooks
{
    /// <summary>
    /// ForSkin falls back on this costume for a skin it has no case for; the cap and the shirt
    /// colour come from the look, which leaves just the pack to add.
    /// </summary>
    private static void Kid(Outfit o) => Backpack(o, Red, Navy);

    /// <summary>
    /// The navy band has radius 0.151 against the crown's 0.15, so it shows as a stripe instead of
    /// sinking into the crown. The white line on the collar stands out from the cloth in the same
    /// way, set further back at z -0.127.
    /// </summary>
    private static void Sailor(Outfit o)
    {
        // The round white cap with its rolled brim, the square collar and a life ring on the back.
        o.Rod(Head, new Vector3(0f, 0.33f, 0f), 0.15f, 0.09f, White)
         .Rod(Head, new Vector3(0f, 0.3f, 0f), 0.175f, 0.035f, White)
         .Rod(Head, new Vector3(0f, 0.355f, 0f), 0.151f, 0.025f, Navy)
         .Box(Chest, new Vector3(0f, 0.1f, -0.115f), new Vector3(0.3f, 0.14f, 0.02f), Navy, round: 0.008f)
         .Box(Chest, new Vector3(0f, 0.1f, -0.127f), new Vector3(0.24f, 0.012f, 0.006f), White, round: 0.003f)
         .Ring(Chest, new Vector3(0f, -0.01f, -0.16f), 0.12f, 0.045f, 12, Red, White, new Vector3(90f, 0f, 0f));
        Neckerchief(o, Red);
    }

    /// <summary>
    /// The bib is split between Chest and Spine so that it bends with the torso. Both halves use
    /// Denim, the trouser colour ForSkin gives the farmer.
    /// </summary>
    private static void Farmer(Outfit o)
    {
        // The crown is 0.1 high and starts at 0.31, so it ends at 0.41; the red band below has to
        // stay within that span and slightly wider than the 0.15 crown.
        BrimHat(o, Straw, 0.28f, 0.15f, 0.1f);
        o.Rod(Head, new Vector3(0f, 0.345f, 0f), 0.153f, 0.03f, Red)
         // Dungarees: the bib, its straps over the shoulders and two brass buttons.
         .Box(Chest, new Vector3(0f, 0.02f, 0.104f), new Vector3(0.22f, 0.17f, 0.025f), Denim, round: 0.01f)
         .Box(Spine, new Vector3(0f, 0.06f, 0.095f), new Vector3(0.24f, 0.14f, 0.025f), Denim, round: 0.01f)
         // A pitchfork in the left hand and a stalk of straw in the mouth.
         .Box(HandL, new Vector3(0f, 0.52f, 0.05f), new Vector3(0.17f, 0.025f, 0.025f), Silver);
        foreach (var side in Sides)
        {
            o.Box(Chest, new Vector3(side * 0.08f, 0.11f, 0f), new Vector3(0.045f, 0.03f, 0.23f), Denim, round: 0.01f)
             .Ball(Chest, new Vector3(side * 0.08f, 0.08f, 0.12f), 0.016f, Gold);
        }
        // The tines are 0.16 long and centred at 0.6, so they rise from 0.52, the height of the
        // crossbar, to 0.68. The outer two at 0.075 stay inside the bar's half width of 0.085.
        foreach (var x in new[] { -0.075f, 0f, 0.075f })
        {
            o.Rod(HandL, new Vector3(x, 0.6f, 0.05f), 0.01f, 0.16f, Silver);
        }
        // Length 1 centred at 0.02 puts the top of the pole at 0.52, right at the crossbar.
        // Another length means moving the bar and the tines too.
        Staff(o, Wood, 1f);
        o.Rod(Head, new Vector3(0.07f, 0.07f, 0.16f), 0.006f, 0.14f, Straw, new Vector3(0f, 0f, 65f));
    }

    /// <summary>
    /// The tall hat is not built here: it comes from Headwear.ChefHat in the look. The moustache is
    /// Brown to match the hair colour set there.
    /// </summary>
    private static void Chef(Outfit o)
    {
        // A double-breasted jacket, a red neckerchief, an apron, a moustache and a ladle.
        foreach (var side in Sides)
        {
            // One call makes a column of three, two on the chest and one on the spine, so both
            // sides together give the six buttons of a double-breasted front.
            Buttons(o, Black, side * 0.07f);
        }
        Neckerchief(o, Red);
        // The apron hangs from Hips, so it follows the pelvis and not the legs.
        o.Box(Hips, new Vector3(0f, -0.12f, 0.11f), new Vector3(0.28f, 0.34f, 0.02f), White, round: 0.01f)
         .Box(Hips, new Vector3(0f, 0.03f, 0.1f), new Vector3(0.3f, 0.04f, 0.03f), Red, round: 0.01f)
         .Box(Head, new Vector3(0f, 0.095f, 0.15f), new Vector3(0.13f, 0.03f, 0.03f), Brown, round: 0.012f)
         .Rod(HandL, new Vector3(0f, 0.15f, 0.05f), 0.014f, 0.36f, Silver)
         .Ball(HandL, new Vector3(0f, 0.34f, 0.08f), 0.06f, Silver, new Vector3(1f, 0.7f, 1f));
    }

    private static void Painter(Outfit o)
    {
        // A tilted red beret, a smock spattered with paint, a palette and a brush behind the ear.
        o.Ball(Head, new Vector3(0.03f, 0.33f, 0f), 0.18f, Red, new Vector3(1.1f, 0.32f, 1.1f), new Vector3(0f, 0f, -10f))
         .Rod(Head, new Vector3(0.02f, 0.39f, 0f), 0.012f, 0.04f, Red)
         .Box(Head, new Vector3(0f, 0.095f, 0.15f), new Vector3(0.12f, 0.028f, 0.03f), Ginger, round: 0.012f)
         .Rod(Head, new Vector3(0.16f, 0.2f, 0.02f), 0.01f, 0.2f, Wood, new Vector3(70f, 0f, 0f))
         .Ball(Head, new Vector3(0.16f, 0.23f, 0.11f), 0.016f, Teal)
         .Box(Spine, new Vector3(0f, -0.02f, 0.06f), new Vector3(0.34f, 0.3f, 0.1f), White, round: 0.04f)
         .Rod(HandL, new Vector3(0f, -0.05f, 0.1f), 0.13f, 0.02f, Wood, new Vector3(-70f, 0f, 0f));
        Color[] paints = [Red, Yellow, Teal, Green, Purple];
        // Each paint is used twice, once on the palette and once on the smock.
        for (var i = 0; i < paints.Length; i++)
        {
            // Radians: five dabs reach from 0 to 4.4, short of a full turn of about 6.28, so the
            // last does not land on the first.
            var angle = i * 1.1f;
            // Even dabs go on the chest at z 0.106 and odd ones on the smock at z 0.11, which is
            // where each front surface lies. For i = 3 the spot is green, on the spine, at x 0.06
            // and y 0. The i - 2 centres the row for five paints, so a longer list needs another
            // middle.
            o.Ball(HandL, new Vector3(MathF.Cos(angle) * 0.08f, -0.05f + (MathF.Sin(angle) * 0.02f), 0.12f + (MathF.Sin(angle) * 0.07f)), 0.025f, paints[i], new Vector3(1f, 0.5f, 1f))
             .Ball(i % 2 == 0 ? Chest : Spine, new Vector3((i - 2) * 0.06f, 0.04f * (i % 3), i % 2 == 0 ? 0.106f : 0.11f), 0.022f, paints[i], new Vector3(1f, 1f, 0.3f));
        }
    }

    private static void Pilot(Outfit o)
    {
        // A leather flying cap with ear flaps, goggles pushed up, a fur collar, a trailing scarf and wings.
        o.Ball(Head, new Vector3(0f, 0.22f, -0.01f), 0.178f, Leather, new Vector3(1f, 0.9f, 1.02f))
         .Box(Chest, new Vector3(0f, 0.16f, -0.01f), new Vector3(0.38f, 0.06f, 0.25f), Cream, round: 0.03f)
         .Box(Chest, new Vector3(0.08f, -0.02f, -0.15f), new Vector3(0.07f, 0.26f, 0.02f), White, new Vector3(30f, 0f, 10f), 0.01f)
         .Box(Chest, new Vector3(-0.07f, 0.08f, 0.108f), new Vector3(0.1f, 0.025f, 0.01f), Gold, round: 0.006f)
         .Box(Head, new Vector3(0f, 0.29f, 0.12f), new Vector3(0.3f, 0.03f, 0.08f), Brown, round: 0.01f);
        // The teal lens is narrower than its gold rim, so it must sit further forward, at z 0.168
        // against 0.15, or the rim would swallow it.
        foreach (var side in Sides)
        {
            o.Box(Head, new Vector3(side * 0.16f, 0.11f, 0.01f), new Vector3(0.04f, 0.14f, 0.1f), Leather, round: 0.02f)
             .Rod(Head, new Vector3(side * 0.065f, 0.3f, 0.15f), 0.05f, 0.035f, Gold, new Vector3(80f, 0f, 0f))
             .Rod(Head, new Vector3(side * 0.065f, 0.303f, 0.168f), 0.038f, 0.01f, Teal, new Vector3(80f, 0f, 0f));
        }
    }

    /// <summary>
    /// The spyglass is three rods turned 90 degrees to point forward, their centres stepping along
    /// z from the left hand.
    /// </summary>
    private static void Captain(Outfit o)
    {
        // A white peaked cap with a gold badge, epaulettes, gold buttons, a grey beard and a spyglass.
        o.Ball(Head, new Vector3(0f, 0.33f, 0.01f), 0.18f, White, new Vector3(1.05f, 0.38f, 1.05f))
         .Rod(Head, new Vector3(0f, 0.3f, 0f), 0.155f, 0.05f, Black)
         .Box(Head, new Vector3(0f, 0.285f, 0.17f), new Vector3(0.22f, 0.02f, 0.1f), Black, new Vector3(-12f, 0f, 0f), 0.01f)
         .Ball(Head, new Vector3(0f, 0.31f, 0.16f), 0.028f, Gold, new Vector3(1.3f, 1f, 0.5f))
         .Box(Head, new Vector3(0f, 0.05f, 0.1f), new Vector3(0.3f, 0.12f, 0.12f), Grey, round: 0.05f)
         .Rod(HandL, new Vector3(0f, -0.04f, 0.1f), 0.032f, 0.14f, Gold, new Vector3(90f, 0f, 0f))
         .Rod(HandL, new Vector3(0f, -0.04f, 0.22f), 0.026f, 0.12f, Brown, new Vector3(90f, 0f, 0f))
         .Rod(HandL, new Vector3(0f, -0.04f, 0.31f), 0.034f, 0.05f, Gold, new Vector3(90f, 0f, 0f));
        foreach (var side in Sides)
        {
            Buttons(o, Gold, side * 0.07f);
            // The epaulette stays on the chest while the gold ring swings with the arm. The sign
            // of side picks the bone, negative being left.
            o.Box(Chest, new Vector3(side * 0.17f, 0.15f, 0f), new Vector3(0.13f, 0.03f, 0.14f), Gold, round: 0.012f)
             .Ring(side < 0 ? UpperArmL : UpperArmR, new Vector3(0f, 0f, 0f), 0.06f, 0.018f, 8, Gold);
        }
    }

    /// <summary>
    /// ForSkin uses this costume for Captain2. The cutlass and belt hang from Hips, so they stay
    /// put when the arms move.
    /// </summary>
    private static void Pirate(Outfit o)
    {
        // A black three-cornered hat with a white skull, an eye patch, a beard, a cutlass and a parrot.
        o.Rod(Head, new Vector3(0f, 0.3f, 0f), 0.24f, 0.03f, Black)
         .Ball(Head, new Vector3(0f, 0.33f, 0f), 0.16f, Black, new Vector3(1f, 0.65f, 1f))
         .Ball(Head, new Vector3(0f, 0.35f, 0.15f), 0.035f, White)
         .Rod(Head, new Vector3(0.065f, 0.16f, 0.165f), 0.045f, 0.015f, Black, new Vector3(90f, 0f, 0f))
         .Box(Head, new Vector3(0f, 0.2f, 0f), new Vector3(0.315f, 0.018f, 0.29f), Black, new Vector3(0f, 0f, -14f), 0.006f)
         .Box(Head, new Vector3(0f, 0.04f, 0.11f), new Vector3(0.26f, 0.1f, 0.09f), Black, round: 0.04f)
         .Box(Hips, new Vector3(0f, 0.02f, 0f), new Vector3(0.32f, 0.05f, 0.22f), Black, round: 0.015f)
         .Box(Hips, new Vector3(0f, 0.02f, 0.11f), new Vector3(0.06f, 0.05f, 0.02f), Gold, round: 0.008f)
         .Box(Hips, new Vector3(-0.18f, -0.17f, 0.05f), new Vector3(0.03f, 0.34f, 0.01f), Silver, new Vector3(20f, 0f, 0f), 0.006f)
         .Box(Hips, new Vector3(-0.18f, 0f, -0.01f), new Vector3(0.04f, 0.05f, 0.08f), Gold, round: 0.01f);
        foreach (var angle in new[] { 0f, 120f, 240f })
        {
            // Turns the forward offset of 0.19 about the vertical axis: 0 degrees gives the front,
            // 120 gives about x 0.165, z -0.095, and 240 mirrors that on the left.
            var turn = Quaternion.Euler(0f, angle, 0f);
            // The box takes the same angle as its offset, so each flap faces outwards; with just
            // one of the two changed the brim would come apart.
            o.Box(Head, new Vector3(0f, 0.35f, 0f) + (turn * new Vector3(0f, 0f, 0.19f)), new Vector3(0.26f, 0.09f, 0.025f), Black, new Vector3(-25f, angle, 0f), 0.01f);
        }
        Buttons(o, Gold, 0.06f);
        // The parrot rides on the left shoulder.
        o.Ball(Chest, new Vector3(-0.19f, 0.23f, 0f), 0.065f, Green, new Vector3(0.9f, 1.2f, 0.9f))
         .Ball(Chest, new Vector3(-0.19f, 0.33f, 0.02f), 0.045f, Red)
         .Cone(Chest, new Vector3(-0.19f, 0.32f, 0.07f), 0.018f, 0.04f, Yellow, new Vector3(90f, 0f, 0f))
         .Box(Chest, new Vector3(-0.19f, 0.15f, -0.07f), new Vector3(0.05f, 0.12f, 0.02f), Teal, new Vector3(40f, 0f, 0f), 0.01f);
        // Here the sides spread about the parrot's own middle, x -0.19, putting its eyes at -0.21
        // and -0.17.
        foreach (var side in Sides)
        {
            o.Ball(Chest, new Vector3(-0.19f + (side * 0.02f), 0.345f, 0.055f), 0.01f, Black);
        }
    }

    private static void Scout(Outfit o)
    {
        // A campaign hat, a neckerchief with its woggle, a sash of badges, a backpack with a bedroll, socks.
        BrimHat(o, Khaki, 0.27f, 0.14f, 0.12f);
        o.Rod(Head, new Vector3(0f, 0.33f, 0f), 0.143f, 0.03f, Brown)
         .Box(Chest, new Vector3(0f, 0.03f, 0.11f), new Vector3(0.06f, 0.32f, 0.015f), Red, new Vector3(0f, 0f, 38f), 0.006f);
        Neckerchief(o, Yellow);
        Color[] badges = [Yellow, Teal, White];
        for (var i = 0; i < badges.Length; i++)
        {
            // The badges step 0.06 across and 0.075 down, a slope of about 38 degrees, which keeps
            // them on the sash. Change the tilt of one and the other must follow.
            o.Ball(Chest, new Vector3(-0.06f + (i * 0.06f), 0.1f - (i * 0.075f), 0.12f), 0.02f, badges[i], new Vector3(1f, 1f, 0.4f));
        }
        Backpack(o, Khaki, Brown);
        // Turned on its side, the roll rests on the pack, whose top is at 0.15; its underside at
        // 0.13 sinks in a little, leaving no gap.
        o.Rod(Chest, new Vector3(0f, 0.18f, -0.17f), 0.05f, 0.3f, Red, new Vector3(0f, 0f, 90f));
        foreach (var leg in new[] { LowerLegL, LowerLegR })
        {
            // Radius 0.064 just clears the 0.06 lower leg, which is bare because the look has
            // Shorts set.
            o.Rod(leg, new Vector3(0f, -0.15f, 0f), 0.064f, 0.08f, White);
        }
    }
}

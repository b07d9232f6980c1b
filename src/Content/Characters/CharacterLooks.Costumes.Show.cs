using Marrowby.Engine;

namespace Marrowby.Content.Characters;

// Costumes of the stage, the circus, the street and the storybook.
public static partial class CharacterLooks
{
    private static void Girl(Outfit o)
    {
        // Bows on the pigtails, a hairband, a collar and a heart-shaped bag in the left hand.
        o.Box(Head, new Vector3(0f, 0.3f, 0.03f), new Vector3(0.33f, 0.035f, 0.26f), Red, round: 0.012f);
        foreach (var side in Sides)
        {
            o.Ball(Head, new Vector3(side * 0.2f, 0.27f, -0.05f), 0.04f, Red, new Vector3(0.6f, 0.8f, 1.5f))
             .Ball(Chest, new Vector3(side * 0.06f, 0.15f, 0.1f), 0.045f, White, new Vector3(1.2f, 0.5f, 0.6f));
        }
        o.Ball(HandL, new Vector3(-0.025f, -0.1f, 0.06f), 0.045f, Red)
         .Ball(HandL, new Vector3(0.025f, -0.1f, 0.06f), 0.045f, Red)
         .Cone(HandL, new Vector3(0f, -0.15f, 0.06f), 0.065f, 0.08f, Red, new Vector3(180f, 0f, 0f), new Vector3(1f, 1f, 0.6f));
    }

    private static void GirlSummer(Outfit o)
    {
        // A wide sun hat with a flower, sunglasses, a shell necklace and an ice cream.
        o.Rod(Head, new Vector3(0f, 0.3f, 0f), 0.3f, 0.02f, Straw)
         .Ball(Head, new Vector3(0f, 0.31f, 0f), 0.165f, Straw, new Vector3(1f, 0.6f, 1f))
         .Rod(Head, new Vector3(0f, 0.33f, 0f), 0.163f, 0.035f, Pink)
         .Ring(Head, new Vector3(0.12f, 0.34f, 0.1f), 0.04f, 0.028f, 5, Pink, null, new Vector3(60f, 0f, 0f))
         .Ball(Head, new Vector3(0.12f, 0.345f, 0.105f), 0.025f, Yellow)
         .Box(Head, new Vector3(0f, 0.165f, 0.165f), new Vector3(0.08f, 0.015f, 0.015f), Black, round: 0.005f)
         .Ring(Chest, new Vector3(0f, 0.13f, 0.02f), 0.13f, 0.02f, 12, White, Pink, new Vector3(25f, 0f, 0f))
         .Cone(HandL, new Vector3(0f, -0.09f, 0.09f), 0.045f, 0.13f, Straw, new Vector3(180f, 0f, 0f))
         .Ball(HandL, new Vector3(0f, -0.005f, 0.09f), 0.05f, Pink)
         .Ball(HandL, new Vector3(0f, 0.06f, 0.09f), 0.04f, White);
        foreach (var side in Sides)
        {
            o.Rod(Head, new Vector3(side * 0.065f, 0.16f, 0.17f), 0.05f, 0.014f, Black, new Vector3(90f, 0f, 0f));
        }
    }

    private static void Dancer(Outfit o)
    {
        // A tutu of two frills, a tiara and ribbons crossing the ankles.
        o.Rod(Hips, new Vector3(0f, -0.04f, 0f), 0.3f, 0.05f, Pink)
         .Rod(Hips, new Vector3(0f, -0.01f, 0f), 0.25f, 0.05f, White)
         .Ring(Head, new Vector3(0f, 0.3f, 0.02f), 0.15f, 0.018f, 9, Gold, Silver, new Vector3(-15f, 0f, 0f))
         .Cone(Head, new Vector3(0f, 0.35f, 0.14f), 0.035f, 0.08f, Gold, new Vector3(-15f, 0f, 0f))
         .Ball(Head, new Vector3(0f, 0.34f, 0.16f), 0.018f, Pink);
        foreach (var leg in new[] { LowerLegL, LowerLegR })
        {
            o.Box(leg, new Vector3(0f, -0.14f, 0f), new Vector3(0.13f, 0.02f, 0.13f), Pink, new Vector3(0f, 0f, 25f), 0.008f)
             .Box(leg, new Vector3(0f, -0.1f, 0f), new Vector3(0.13f, 0.02f, 0.13f), Pink, new Vector3(0f, 0f, -25f), 0.008f);
        }
    }

    private static void Monk(Outfit o)
    {
        // A long robe with a sash, wooden prayer beads and a walking staff; the head is shaven.
        o.Box(Chest, new Vector3(0f, 0.04f, 0.109f), new Vector3(0.08f, 0.3f, 0.02f), Red, new Vector3(0f, 0f, 35f), 0.008f)
         .Box(Chest, new Vector3(0f, 0.04f, -0.109f), new Vector3(0.08f, 0.3f, 0.02f), Red, new Vector3(0f, 0f, -35f), 0.008f)
         .Ring(Chest, new Vector3(0f, 0.12f, 0.03f), 0.15f, 0.024f, 14, Brown, Wood, new Vector3(25f, 0f, 0f))
         .Ball(Chest, new Vector3(0f, 0.02f, 0.13f), 0.035f, Gold);
        Staff(o, Wood, 1.15f);
        o.Ball(HandL, new Vector3(0f, 0.6f, 0.05f), 0.045f, Gold);
    }

    private static void Legendary(Outfit o)
    {
        // The legendary hero: a gold crown with rubies, a red cape, a gold breastplate and a sword on the back.
        o.Rod(Head, new Vector3(0f, 0.34f, 0f), 0.14f, 0.07f, Gold);
        for (var i = 0; i < 6; i++)
        {
            var angle = i * MathF.PI / 3f;
            var at = new Vector3(MathF.Sin(angle) * 0.12f, 0.41f, MathF.Cos(angle) * 0.12f);
            o.Cone(Head, at, 0.035f, 0.08f, Gold)
             .Ball(Head, new Vector3(at.x * 1.2f, 0.34f, at.z * 1.2f), 0.02f, i % 2 == 0 ? Red : Teal);
        }
        Cape(o, Red);
        o.Box(Chest, new Vector3(0f, 0.05f, 0.1f), new Vector3(0.3f, 0.2f, 0.04f), Gold, round: 0.03f)
         .Ball(Chest, new Vector3(0f, 0.06f, 0.125f), 0.035f, Red, new Vector3(1f, 1f, 0.5f));
        BladeOnBack(o, Silver, Brown, Gold, 0.6f);
        foreach (var side in Sides)
        {
            o.Ball(Chest, new Vector3(side * 0.2f, 0.13f, 0f), 0.08f, Gold, new Vector3(1f, 0.7f, 1f));
        }
    }

    private static void Wizard(Outfit o)
    {
        // The legendary wizard: a tall starry hat, a long white beard and a staff with a glowing orb.
        o.Rod(Head, new Vector3(0f, 0.3f, 0f), 0.26f, 0.025f, Purple)
         .Cone(Head, new Vector3(0f, 0.53f, -0.02f), 0.17f, 0.46f, Purple, new Vector3(-8f, 0f, 0f))
         .Ball(Head, new Vector3(0.06f, 0.46f, 0.1f), 0.025f, Gold)
         .Ball(Head, new Vector3(-0.07f, 0.4f, 0.12f), 0.02f, Gold)
         .Ball(Head, new Vector3(0f, 0.75f, -0.05f), 0.03f, Gold)
         .Cone(Head, new Vector3(0f, -0.02f, 0.13f), 0.12f, 0.26f, White, new Vector3(180f, 0f, 0f), new Vector3(1f, 1f, 0.55f))
         .Box(Head, new Vector3(0f, 0.095f, 0.155f), new Vector3(0.14f, 0.035f, 0.03f), White, round: 0.014f)
         .Ball(Spine, new Vector3(0.05f, 0.04f, 0.1f), 0.02f, Gold)
         .Ball(Chest, new Vector3(-0.08f, 0.04f, 0.108f), 0.02f, Gold);
        Staff(o, Wood, 1.2f);
        o.Ball(HandL, new Vector3(0f, 0.66f, 0.05f), 0.07f, Teal)
         .Ring(HandL, new Vector3(0f, 0.6f, 0.05f), 0.05f, 0.02f, 6, Gold);
    }

    private static void Ninja(Outfit o)
    {
        // A hood and a face mask that leave only the eyes, a red headband with tails and a blade on the back.
        o.Box(Head, new Vector3(0f, 0.27f, -0.005f), new Vector3(0.33f, 0.13f, 0.31f), Black, round: 0.06f)
         .Box(Head, new Vector3(0f, 0.06f, 0.02f), new Vector3(0.32f, 0.125f, 0.32f), Black, round: 0.05f)
         .Box(Head, new Vector3(0f, 0.165f, -0.03f), new Vector3(0.325f, 0.1f, 0.26f), Black, round: 0.03f)
         .Box(Head, new Vector3(0f, 0.225f, 0f), new Vector3(0.34f, 0.04f, 0.32f), Red, round: 0.015f)
         .Box(Head, new Vector3(0.04f, 0.16f, -0.2f), new Vector3(0.04f, 0.15f, 0.015f), Red, new Vector3(-30f, 0f, 20f), 0.006f)
         .Box(Head, new Vector3(-0.03f, 0.15f, -0.2f), new Vector3(0.04f, 0.14f, 0.015f), Red, new Vector3(-25f, 0f, -15f), 0.006f)
         .Box(Hips, new Vector3(0f, 0.03f, 0f), new Vector3(0.33f, 0.06f, 0.23f), Red, round: 0.02f);
        BladeOnBack(o, Silver, Red, Black, 0.55f);
        foreach (var arm in new[] { LowerArmL, LowerArmR })
        {
            o.Rod(arm, new Vector3(0f, -0.09f, 0f), 0.053f, 0.08f, Grey);
        }
    }

    private static void Clown(Outfit o)
    {
        // An orange puffy wig, a red nose and grin, a ruff, pompom buttons, giant shoes and a tiny hat.
        o.Ball(Head, new Vector3(0f, 0.12f, 0.17f), 0.045f, Red)
         .Box(Head, new Vector3(0f, 0.07f, 0.143f), new Vector3(0.13f, 0.03f, 0.02f), Red, round: 0.012f)
         .Rod(Head, new Vector3(0.05f, 0.39f, 0f), 0.065f, 0.11f, Green, new Vector3(0f, 0f, -15f))
         .Rod(Head, new Vector3(0.04f, 0.335f, 0f), 0.1f, 0.02f, Green, new Vector3(0f, 0f, -15f))
         .Ring(Chest, new Vector3(0f, 0.16f, 0f), 0.16f, 0.055f, 12, Yellow, White);
        foreach (var side in Sides)
        {
            o.Ball(Head, new Vector3(side * 0.18f, 0.24f, -0.02f), 0.085f, Orange)
             .Ball(Head, new Vector3(side * 0.19f, 0.14f, -0.04f), 0.075f, Orange);
        }
        Color[] poms = [Sky, Green, Yellow];
        for (var i = 0; i < poms.Length; i++)
        {
            o.Ball(i < 2 ? Chest : Spine, new Vector3(0f, i < 2 ? 0.1f - (i * 0.08f) : 0.06f, 0.115f), 0.028f, poms[i]);
        }
        foreach (var foot in new[] { FootL, FootR })
        {
            o.Box(foot, new Vector3(0f, -0.015f, 0.1f), new Vector3(0.16f, 0.09f, 0.32f), Red, round: 0.045f);
        }
    }

    private static void Rat(Outfit o)
    {
        // A pointed snout with a pink nose, whiskers and buck teeth, a pale belly and a long curling tail.
        o.Ball(Head, new Vector3(0f, 0.1f, 0.15f), 0.07f, Grey, new Vector3(1f, 0.8f, 1f))
         .Ball(Head, new Vector3(0f, 0.12f, 0.22f), 0.03f, Pink)
         .Box(Head, new Vector3(0f, 0.045f, 0.19f), new Vector3(0.045f, 0.04f, 0.012f), White, round: 0.006f)
         .Box(Chest, new Vector3(0f, 0.03f, 0.1f), new Vector3(0.2f, 0.18f, 0.03f), Silver, round: 0.04f)
         .Box(Spine, new Vector3(0f, 0.05f, 0.09f), new Vector3(0.18f, 0.12f, 0.03f), Silver, round: 0.04f);
        foreach (var side in Sides)
        {
            o.Ball(Head, new Vector3(side * 0.13f, 0.3f, 0.02f), 0.045f, Pink, new Vector3(0.4f, 1f, 1f))
             .Rod(Head, new Vector3(side * 0.07f, 0.11f, 0.2f), 0.004f, 0.12f, Black, new Vector3(0f, side * -15f, side * -80f))
             .Rod(Head, new Vector3(side * 0.07f, 0.09f, 0.2f), 0.004f, 0.12f, Black, new Vector3(0f, side * 15f, side * -100f));
        }
        // The tail curls out and up from the back of the hips in short segments.
        // It leans to the left, so it shows beside the body from the front.
        var at = new Vector3(-0.03f, -0.02f, -0.12f);
        var pitch = -70f;
        for (var i = 0; i < 7; i++)
        {
            var turn = Quaternion.Euler(pitch, 40f, 0f);
            var direction = turn * Vector3.Up;
            o.Capsule(Hips, at + (direction * 0.05f), 0.024f - (i * 0.002f), 0.12f, Pink, new Vector3(pitch, 40f, 0f));
            at += direction * 0.1f;
            pitch += 20f;
        }
    }

    private static void Acrobat(Outfit o)
    {
        // A circus leotard with a gold star, a sash, wristbands and a striped hoop in the left hand.
        o.Box(Chest, new Vector3(0f, 0.05f, 0.108f), new Vector3(0.09f, 0.09f, 0.015f), Gold, new Vector3(0f, 0f, 45f), 0.01f)
         .Box(Chest, new Vector3(0f, 0.05f, 0.108f), new Vector3(0.09f, 0.09f, 0.015f), Gold, round: 0.01f)
         .Box(Hips, new Vector3(0f, 0.04f, 0f), new Vector3(0.32f, 0.05f, 0.22f), Pink, round: 0.02f)
         .Ring(HandL, new Vector3(0f, -0.26f, 0.04f), 0.24f, 0.03f, 22, Pink, Yellow, new Vector3(0f, 0f, 90f));
        foreach (var arm in new[] { LowerArmL, LowerArmR })
        {
            o.Rod(arm, new Vector3(0f, -0.11f, 0f), 0.054f, 0.05f, Pink);
        }
    }

    private static void Drummer(Outfit o)
    {
        // A tall bandsman's hat with a plume, white cross-belts, a snare drum at the waist and sticks.
        o.Rod(Head, new Vector3(0f, 0.4f, 0f), 0.14f, 0.22f, Navy)
         .Rod(Head, new Vector3(0f, 0.3f, 0f), 0.145f, 0.03f, Gold)
         .Box(Head, new Vector3(0f, 0.3f, 0.15f), new Vector3(0.2f, 0.02f, 0.08f), Black, new Vector3(-15f, 0f, 0f), 0.01f)
         .Ball(Head, new Vector3(0f, 0.42f, 0.14f), 0.04f, Gold, new Vector3(1f, 1.2f, 0.4f))
         .Capsule(Head, new Vector3(0f, 0.57f, 0.02f), 0.045f, 0.16f, White)
         .Ball(Head, new Vector3(0f, 0.52f, 0.02f), 0.05f, Red)
         .Box(Chest, new Vector3(0f, 0.05f, 0.11f), new Vector3(0.05f, 0.3f, 0.015f), White, new Vector3(0f, 0f, 35f), 0.006f)
         .Box(Chest, new Vector3(0f, 0.05f, 0.11f), new Vector3(0.05f, 0.3f, 0.015f), White, new Vector3(0f, 0f, -35f), 0.006f)

         .Rod(HandL, new Vector3(0f, -0.02f, 0.1f), 0.012f, 0.3f, Wood, new Vector3(70f, 0f, 0f))
         .Ball(HandL, new Vector3(0f, 0.03f, 0.24f), 0.02f, Wood)
         .Rod(Hips, new Vector3(0.13f, 0.1f, 0.14f), 0.012f, 0.3f, Wood, new Vector3(0f, 0f, 60f));
        Buttons(o, Gold);
        // The snare hangs at the left hip, tilted towards the player, with red hoops and a pale head.
        var tilt = new Vector3(12f, 0f, -14f);
        var axis = Quaternion.Euler(tilt) * Vector3.Up;
        var drum = new Vector3(-0.1f, 0.02f, 0.2f);
        o.Rod(Hips, drum, 0.17f, 0.17f, White, tilt)
         .Rod(Hips, drum + (axis * 0.085f), 0.18f, 0.03f, Red, tilt)
         .Rod(Hips, drum - (axis * 0.085f), 0.18f, 0.03f, Red, tilt)
         .Rod(Hips, drum + (axis * 0.09f), 0.16f, 0.012f, Cream, tilt);
    }

    private static void Skater(Outfit o)
    {
        // A striped helmet, knee and elbow pads, and a skateboard carried by its edge in the left hand.
        o.Ball(Head, new Vector3(0f, 0.25f, 0f), 0.185f, Orange, new Vector3(1f, 0.85f, 1.05f))
         .Box(Head, new Vector3(0f, 0.33f, 0f), new Vector3(0.06f, 0.12f, 0.38f), White, round: 0.03f)
         .Box(HandL, new Vector3(-0.05f, -0.12f, 0.02f), new Vector3(0.03f, 0.66f, 0.2f), Teal, round: 0.015f);
        foreach (var y in new[] { -0.36f, 0.12f })
        {
            o.Box(HandL, new Vector3(-0.08f, y, 0.02f), new Vector3(0.03f, 0.03f, 0.12f), Silver, round: 0.01f);
            foreach (var side in Sides)
            {
                o.Rod(HandL, new Vector3(-0.1f, y, 0.02f + (side * 0.07f)), 0.03f, 0.03f, Yellow, new Vector3(0f, 0f, 90f));
            }
        }
        foreach (var leg in new[] { LowerLegL, LowerLegR })
        {
            o.Ball(leg, new Vector3(0f, 0f, 0.04f), 0.065f, Black, new Vector3(1f, 0.9f, 0.7f));
        }
        foreach (var arm in new[] { LowerArmL, LowerArmR })
        {
            o.Ball(arm, new Vector3(0f, 0f, -0.02f), 0.055f, Black, new Vector3(1f, 0.9f, 0.8f));
        }
    }

    private static void RollerSkater(Outfit o)
    {
        // Headphones over the beanie, a hoodie's hood, a sweatband and roller skates with four wheels each.
        o.Box(Head, new Vector3(0f, 0.37f, 0f), new Vector3(0.36f, 0.03f, 0.05f), Black, round: 0.012f)
         .Ball(Chest, new Vector3(0f, 0.15f, -0.14f), 0.1f, Green, new Vector3(1.4f, 0.7f, 0.6f))
         .Rod(LowerArmR, new Vector3(0f, -0.1f, 0f), 0.054f, 0.05f, Orange);
        foreach (var side in Sides)
        {
            o.Rod(Head, new Vector3(side * 0.165f, 0.16f, 0f), 0.07f, 0.05f, Red, new Vector3(0f, 0f, 90f))
             .Box(Head, new Vector3(side * 0.17f, 0.28f, 0f), new Vector3(0.03f, 0.2f, 0.04f), Black, round: 0.012f);
        }
        foreach (var foot in new[] { FootL, FootR })
        {
            o.Box(foot, new Vector3(0f, 0.03f, 0.02f), new Vector3(0.125f, 0.14f, 0.2f), White, round: 0.04f)
             .Box(foot, new Vector3(0f, -0.045f, 0.04f), new Vector3(0.1f, 0.02f, 0.2f), Orange, round: 0.008f);
            foreach (var z in new[] { -0.03f, 0.11f })
            {
                foreach (var side in Sides)
                {
                    o.Rod(foot, new Vector3(side * 0.04f, -0.06f, z), 0.025f, 0.025f, Teal, new Vector3(0f, 0f, 90f));
                }
            }
        }
    }
}

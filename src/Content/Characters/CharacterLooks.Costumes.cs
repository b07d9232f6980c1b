using Marrowby.Engine;

namespace Marrowby.Content.Characters;

// Pieces that several costumes share, and the bone names the costumes hang them on.
public static partial class CharacterLooks
{
    private const string Head = CharacterBones.Head;
    private const string Neck = CharacterBones.Neck;
    private const string Chest = CharacterBones.Chest;
    private const string Spine = CharacterBones.Spine;
    private const string Hips = CharacterBones.Hips;
    private const string HandL = CharacterBones.HandL;
    private const string LowerArmL = CharacterBones.LowerArmL;
    private const string LowerArmR = CharacterBones.LowerArmR;
    private const string UpperArmL = CharacterBones.UpperArmL;
    private const string UpperArmR = CharacterBones.UpperArmR;
    private const string LowerLegL = CharacterBones.LowerLegL;
    private const string LowerLegR = CharacterBones.LowerLegR;
    private const string FootL = CharacterBones.FootL;
    private const string FootR = CharacterBones.FootR;

    /// <summary>Both sides of the body, left (-x) first.</summary>
    private static readonly float[] Sides = [-1f, 1f];

    /// <summary>A triangle of cloth tied under the chin, hanging down the chest.</summary>
    private static void Neckerchief(Outfit o, Color colour) =>
        o.Cone(Chest, new Vector3(0f, 0.08f, 0.11f), 0.09f, 0.16f, colour, new Vector3(180f, 0f, 0f), new Vector3(1f, 1f, 0.25f))
         .Ball(Chest, new Vector3(0f, 0.15f, 0.11f), 0.03f, colour);

    /// <summary>A cape from the shoulders, flaring out behind.</summary>
    private static void Cape(Outfit o, Color colour) =>
        o.Box(Chest, new Vector3(0f, 0.14f, -0.1f), new Vector3(0.38f, 0.06f, 0.06f), colour)
         .Box(Chest, new Vector3(0f, -0.08f, -0.16f), new Vector3(0.4f, 0.46f, 0.025f), colour, new Vector3(10f, 0f, 0f), 0.012f);

    /// <summary>A column of buttons down the front of the chest.</summary>
    private static void Buttons(Outfit o, Color colour, float x = 0f, float radius = 0.016f)
    {
        foreach (var y in new[] { 0.1f, 0.03f })
        {
            o.Ball(Chest, new Vector3(x, y, 0.108f), radius, colour);
        }
        o.Ball(Spine, new Vector3(x, 0.07f, 0.098f), radius, colour);
    }

    /// <summary>A pack on the back with straps over the shoulders.</summary>
    private static void Backpack(Outfit o, Color colour, Color strap)
    {
        o.Box(Chest, new Vector3(0f, 0.02f, -0.16f), new Vector3(0.26f, 0.26f, 0.11f), colour, round: 0.04f)
         .Box(Chest, new Vector3(0f, -0.03f, -0.22f), new Vector3(0.18f, 0.1f, 0.03f), strap);
        foreach (var side in Sides)
        {
            o.Box(Chest, new Vector3(side * 0.085f, 0.05f, 0.108f), new Vector3(0.04f, 0.2f, 0.015f), strap, round: 0.006f);
        }
    }

    /// <summary>A flat, wide brim with a crown on top: sun hats, straw hats, campaign hats.</summary>
    private static void BrimHat(Outfit o, Color colour, float brim, float crownRadius, float crownHeight)
    {
        o.Rod(Head, new Vector3(0f, 0.3f, 0f), brim, 0.025f, colour)
         .Rod(Head, new Vector3(0f, 0.31f + (crownHeight / 2f), 0f), crownRadius, crownHeight, colour);
    }

    /// <summary>A staff or pole held upright in the left hand, foot near the floor.</summary>
    private static void Staff(Outfit o, Color colour, float length = 1.05f) =>
        o.Rod(HandL, new Vector3(0f, 0.02f, 0.05f), 0.02f, length, colour);

    /// <summary>A blade worn slung across the back, hilt over the right shoulder.</summary>
    private static void BladeOnBack(Outfit o, Color blade, Color grip, Color guard, float length)
    {
        var tilt = new Vector3(0f, 0f, -35f);
        o.Box(Chest, new Vector3(-0.04f, -0.05f, -0.13f), new Vector3(0.05f, length, 0.014f), blade, tilt, 0.006f)
         .Box(Chest, new Vector3(0.13f, 0.2f, -0.13f), new Vector3(0.13f, 0.03f, 0.03f), guard, tilt)
         .Rod(Chest, new Vector3(0.18f, 0.27f, -0.13f), 0.02f, 0.12f, grip, tilt);
    }
}

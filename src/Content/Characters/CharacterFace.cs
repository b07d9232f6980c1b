/*
 * Assembles a character's head from small coloured meshes, each handed to CharacterRig.Part with a
 * position relative to the head transform. Build places the skull, then the paired features of
 * both sides, then nose and mouth, and ends in Hair, which adds the hair and picks the headwear.
 * The side loop calls Spectacle once per eye when the look has glasses. Nothing is remembered
 * between calls.
 */
using Marrowby.Engine;

namespace Marrowby.Content.Characters;

/// <summary>The head of the shared rig: a big rounded head with eyes, brows, nose, mouth, ears, hair and headwear.</summary>
internal static class CharacterFace
{
    private static readonly Color EyeWhite = new(0.98f, 0.97f, 0.94f);
    private static readonly Color Pupil = new(0.12f, 0.1f, 0.12f);
    private static readonly Color Mouth = new(0.55f, 0.18f, 0.2f);
    private static readonly Color Cheek = new(0.96f, 0.55f, 0.55f);
    private static readonly Color Frame = new(0.2f, 0.18f, 0.2f);
    /// <summary>
    /// Beads on a ring of radius 0.046 sit about 0.0205 apart and are 0.018 wide, so 14 nearly
    /// touch; a lower count opens visible gaps.
    /// </summary>
    private const int SpectacleBeads = 14;

    public static void Build(Transform head, CharacterLook look)
    {
        var skin = look.Skin;
        // At 0.28 high and centred on y 0.14, the skull has its underside at the origin and its
        // face at z 0.14; the other offsets build on that.
        CharacterRig.Part(head, MeshBuilder.RoundedBox(new Vector3(0.3f, 0.28f, 0.28f), 0.1f, skin), new Vector3(0f, 0.14f, 0f));
        // The sign of x: multiplying by it mirrors one set of numbers onto both halves of the
        // face.
        foreach (float side in new[] { -1f, 1f })
        {
            CharacterRig.Part(head, MeshBuilder.Sphere(0.035f, EyeWhite, 10), new Vector3(side * 0.065f, 0.16f, 0.135f));
            // The pupil reaches z 0.183 and the white only 0.17, so it shows; pushed back 0.013 or
            // more, it would sink inside.
            CharacterRig.Part(head, MeshBuilder.Sphere(0.02f, Pupil, 8), new Vector3(side * 0.065f, 0.16f, 0.163f));
            // The roll changes sign with the side, so both brows drop at their outer ends.
            CharacterRig.Part(head, MeshBuilder.RoundedBox(new Vector3(0.06f, 0.014f, 0.02f), 0.006f, look.Hair), new Vector3(side * 0.065f, 0.205f, 0.14f), new Vector3(0f, 0f, side * -8f));
            CharacterRig.Part(head, MeshBuilder.Sphere(0.025f, Cheek, 8), new Vector3(side * 0.1f, 0.1f, 0.125f), scale: new Vector3(1f, 0.6f, 0.4f));
            var ear = look.Ears ? MeshBuilder.Sphere(0.07f, skin, 10) : MeshBuilder.Sphere(0.035f, skin, 8);
            // With Ears set, large ears stand on top at y 0.3; otherwise small ones sit at the
            // sides at y 0.14. Both are flattened to half width.
            CharacterRig.Part(head, ear, new Vector3(side * (look.Ears ? 0.13f : 0.155f), look.Ears ? 0.3f : 0.14f, 0f), scale: new Vector3(0.5f, 1f, 1f));
            if (look.Glasses)
            {
                Spectacle(head, new Vector3(side * 0.068f, 0.16f, 0.172f));
            }
        }

        CharacterRig.Part(head, MeshBuilder.Sphere(0.028f, new Color(skin.r * 0.92f, skin.g * 0.88f, skin.b * 0.88f), 8), new Vector3(0f, 0.12f, 0.15f));
        CharacterRig.Part(head, MeshBuilder.RoundedBox(new Vector3(0.07f, 0.022f, 0.02f), 0.008f, Mouth), new Vector3(0f, 0.075f, 0.138f));
        Hair(head, look);
    }

    // A round rim of small beads, so the eye behind it still shows.
    private static void Spectacle(Transform head, Vector3 centre)
    {
        var rim = new MeshBuilder { Color = Frame };
        for (var i = 0; i < SpectacleBeads; i++)
        {
            var angle = 2f * MathF.PI * i / SpectacleBeads;
            rim.AddSphere(centre + new Vector3(MathF.Cos(angle) * 0.046f, MathF.Sin(angle) * 0.046f, 0f), 0.009f, 6);
        }
        // Build calls this for x -0.068 and 0.068, so testing the sign adds one bridge per pair.
        if (centre.x > 0f)
        {
            // The bridge between the two rims goes with one of them.
            rim.AddRoundedBox(new Vector3(0f, centre.y + 0.005f, centre.z + 0.003f), new Vector3(0.03f, 0.012f, 0.012f), 0.005f);
        }
        // The bead positions already include the centre, so any offset here would shift the
        // glasses twice.
        CharacterRig.Part(head, rim.ToMesh("Spectacles"), Vector3.Zero);
    }

    private static void Hair(Transform head, CharacterLook look)
    {
        var hair = look.Hair;
        // Headwear without a colour of its own matches the shirt.
        var hat = look.HatColor ?? look.Shirt;
        // A cap of hair over the crown and the back of the head sits under every kind of headwear.
        CharacterRig.Part(head, MeshBuilder.RoundedBox(new Vector3(0.32f, 0.1f, 0.3f), 0.05f, hair), new Vector3(0f, 0.27f, -0.01f));
        CharacterRig.Part(head, MeshBuilder.RoundedBox(new Vector3(0.31f, 0.2f, 0.08f), 0.04f, hair), new Vector3(0f, 0.18f, -0.12f));
        // None matches no case and leaves just the hair.
        switch (look.Headwear)
        {
            case Headwear.Cap:
                CharacterRig.Part(head, MeshBuilder.Sphere(0.165f, hat, 14), new Vector3(0f, 0.27f, 0f), scale: new Vector3(1f, 0.6f, 1f));
                CharacterRig.Part(head, MeshBuilder.RoundedBox(new Vector3(0.22f, 0.02f, 0.14f), 0.01f, hat), new Vector3(0f, 0.26f, 0.17f));
                break;
            case Headwear.Bun:
                CharacterRig.Part(head, MeshBuilder.Sphere(0.09f, hair, 12), new Vector3(0f, 0.35f, -0.08f));
                break;
            case Headwear.Beanie:
                CharacterRig.Part(head, MeshBuilder.Sphere(0.17f, hat, 14), new Vector3(0f, 0.27f, 0f), scale: new Vector3(1f, 0.75f, 1f));
                CharacterRig.Part(head, MeshBuilder.Sphere(0.045f, Color.White, 8), new Vector3(0f, 0.41f, 0f));
                break;
            case Headwear.Bandana:
                // Slightly larger than the hair cap, 0.33 against 0.32 wide, so the band stays
                // outside it.
                CharacterRig.Part(head, MeshBuilder.RoundedBox(new Vector3(0.33f, 0.06f, 0.31f), 0.02f, hat), new Vector3(0f, 0.23f, 0f));
                break;
            case Headwear.TopHat:
                CharacterRig.Part(head, MeshBuilder.Cylinder(0.2f, 0.02f, hat), new Vector3(0f, 0.3f, 0f));
                CharacterRig.Part(head, MeshBuilder.Cylinder(0.12f, 0.2f, hat), new Vector3(0f, 0.4f, 0f));
                break;
            case Headwear.ChefHat:
                // Always white: HatColor has no effect on this hat.
                CharacterRig.Part(head, MeshBuilder.Cylinder(0.13f, 0.14f, Color.White), new Vector3(0f, 0.35f, 0f));
                CharacterRig.Part(head, MeshBuilder.Sphere(0.16f, Color.White, 12), new Vector3(0f, 0.45f, 0f), scale: new Vector3(1f, 0.6f, 1f));
                break;
            case Headwear.Pigtails:
                CharacterRig.Part(head, MeshBuilder.Sphere(0.07f, hair, 10), new Vector3(-0.17f, 0.2f, -0.05f));
                CharacterRig.Part(head, MeshBuilder.Sphere(0.07f, hair, 10), new Vector3(0.17f, 0.2f, -0.05f));
                break;
            case Headwear.Helmet:
                // The shell curves back below its middle, so the pupils at y 0.16 still stick out
                // in front.
                CharacterRig.Part(head, MeshBuilder.Sphere(0.18f, hat, 14), new Vector3(0f, 0.25f, 0f), scale: new Vector3(1f, 0.8f, 1.05f));
                break;
        }
    }
}

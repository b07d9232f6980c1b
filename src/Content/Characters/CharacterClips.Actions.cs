/*
 * Builds the character's action and mood clips by keying bones over time with the Rot and Pos
 * helpers, which take a bone path and keys of time, x, y and z. Each call makes a fresh clip or
 * blend tree. Most poses are keyed from scratch, but Eat can start from Crawl, and Carry starts
 * from Stride and lays its arm hold on top through Laden. Looping clips end on the pose they began
 * with, so the repeat has no jump. A negative X turn swings a hanging limb forward, and left and
 * right limbs mirror each other with opposite Z signs.
 */
using Marrowby.Engine;
using static Marrowby.Content.Characters.CharacterBones;

namespace Marrowby.Content.Characters;

internal static partial class CharacterClips
{
    /// <summary>Two quick bites from the right hand.</summary>
    public static AnimationClip Eat(string name, bool crawling)
    {
        // The still crawl has the same angles on all its keys, so stretching it from 0.8 s to 1 s
        // leaves no visible seam. Crawl returns a looping clip, hence the explicit length and loop
        // settings below.
        var clip = crawling ? Crawl(name, moving: false) : new AnimationClip(name, 1f);
        clip.Length = 1f;
        clip.Loop = false;
        // The hand peaks at 0.25 s and 0.75 s and drops only part way between, which gives two
        // bites. When crawling, this relies on the new keys taking the place of Crawl's for the
        // same arm.
        Rot(clip, UpperArmR, (0f, -20f, 0f, 10f), (0.25f, -110f, 0f, -20f), (0.5f, -70f, 0f, 0f), (0.75f, -110f, 0f, -20f), (1f, -20f, 0f, 10f));
        Rot(clip, LowerArmR, (0f, 0f, 0f, 0f), (0.25f, -90f, 0f, 0f), (0.5f, -60f, 0f, 0f), (0.75f, -90f, 0f, 0f), (1f, 0f, 0f, 0f));
        return clip;
    }

    /// <summary>
    /// A climbing cycle in which the arm and leg of one side rise together: left at 0 s, right at
    /// 0.4 s. The hips are not keyed, so the clip adds no upward travel; that has to come from
    /// whatever moves the character.
    /// </summary>
    public static AnimationClip Ladder()
    {
        var clip = new AnimationClip("Ladder", 0.8f, loop: true);
        Rot(clip, UpperArmL, (0f, -160f, 0f, 0f), (0.4f, -120f, 0f, 0f), (0.8f, -160f, 0f, 0f));
        Rot(clip, UpperArmR, (0f, -120f, 0f, 0f), (0.4f, -160f, 0f, 0f), (0.8f, -120f, 0f, 0f));
        Rot(clip, UpperLegL, (0f, -50f, 0f, 0f), (0.4f, -10f, 0f, 0f), (0.8f, -50f, 0f, 0f));
        Rot(clip, UpperLegR, (0f, -10f, 0f, 0f), (0.4f, -50f, 0f, 0f), (0.8f, -10f, 0f, 0f));
        // The knee bends as its thigh lifts: -50 and 60 leave the shin only 10 degrees off
        // upright.
        Rot(clip, LowerLegL, (0f, 60f, 0f, 0f), (0.4f, 10f, 0f, 0f), (0.8f, 60f, 0f, 0f));
        Rot(clip, LowerLegR, (0f, 10f, 0f, 0f), (0.4f, 60f, 0f, 0f), (0.8f, 10f, 0f, 0f));
        return clip;
    }

    /// <summary>
    /// Carrying a load in both arms, held in front and hugged with bent elbows, leaning back a little against
    /// its weight: standing, and walking by <see cref="StridePace.PaceParameter"/>.
    /// </summary>
    public static BlendTree Carry()
    {
        var tree = new BlendTree("Carry", StridePace.PaceParameter);
        // A swing of zero makes Stride stand still, while the shared cycle length keeps this clip
        // in step with the walk when the two are blended.
        tree.Add(Laden(Stride("CarryStand", CarryLength, 0f, 0f, 0f)), 0f);
        // The walk is placed at the speed its feet really cover, 4 × 0.465 × sin 24° / 0.66, about
        // 1.15 m/s, so they don't slide. Changing CarrySwing or CarryLength moves this threshold
        // too.
        tree.Add(Laden(Stride("CarryWalk", CarryLength, CarrySwing, -4f, 0.01f)), CarryPace);
        return tree;
    }

    /// <summary>
    /// Changes the given clip in place and returns it. The arms and chest get the carrying pose,
    /// while the legs, hips, spine and head keep Stride's motion; key times come from the clip's
    /// own length, so the hold fits whatever cycle is passed in.
    /// </summary>
    private static AnimationClip Laden(AnimationClip clip)
    {
        var l = clip.Length;
        var h = l / 2f;
        // The Z signs are the reverse of Idle's, which turns the arms inward round the load. With
        // the elbow's 45, the forearm ends about 100 degrees from hanging, just above level; the 3
        // degree bob alternates between the arms.
        Rot(clip, UpperArmL, (0f, -55f, 0f, 12f), (h, -58f, 0f, 12f), (l, -55f, 0f, 12f));
        Rot(clip, UpperArmR, (0f, -58f, 0f, -12f), (h, -55f, 0f, -12f), (l, -58f, 0f, -12f));
        Rot(clip, LowerArmL, (0f, -45f, 0f, 0f), (l, -45f, 0f, 0f));
        Rot(clip, LowerArmR, (0f, -45f, 0f, 0f), (l, -45f, 0f, 0f));
        Rot(clip, Chest, (0f, -4f, 0f, 0f), (h, -2f, 0f, 0f), (l, -4f, 0f, 0f));
        return clip;
    }

    /// <summary>
    /// Wind-up to 0.25 s, with the arm overhead and the spine leaning back and twisted, then a
    /// faster whip forward: 130 degrees in 0.15 s as the spine twists the other way. It starts and
    /// ends at zero turn.
    /// </summary>
    public static AnimationClip Throw()
    {
        var clip = new AnimationClip("Throw", 0.6f);
        Rot(clip, UpperArmR, (0f, 0f, 0f, 0f), (0.25f, -170f, 0f, 0f), (0.4f, -40f, 0f, 0f), (0.6f, 0f, 0f, 0f));
        Rot(clip, Spine, (0f, 0f, 0f, 0f), (0.25f, -10f, 20f, 0f), (0.4f, 15f, -20f, 0f), (0.6f, 0f, 0f, 0f));
        return clip;
    }

    /// <summary>Seated at a table; the eating version lifts a candy to the mouth.</summary>
    public static AnimationClip Sit(string name, bool eating)
    {
        // The plain seat loops, while the eating version plays one lift of the hand and stops.
        var clip = new AnimationClip(name, 1f, loop: !eating);
        Rot(clip, UpperLegL, (0f, -90f, 0f, 0f), (1f, -90f, 0f, 0f));
        Rot(clip, UpperLegR, (0f, -90f, 0f, 0f), (1f, -90f, 0f, 0f));
        // The shin's 90 cancels the thigh's -90, so the lower legs hang straight down.
        Rot(clip, LowerLegL, (0f, 90f, 0f, 0f), (1f, 90f, 0f, 0f));
        Rot(clip, LowerLegR, (0f, 90f, 0f, 0f), (1f, 90f, 0f, 0f));
        Pos(clip, Hips, (0f, 0f, HipHeight - 0.05f, -0.1f), (1f, 0f, HipHeight - 0.05f, -0.1f));
        if (eating)
        {
            // Only the eating version keys the arm. It is back at its starting angles by 1 s.
            Rot(clip, UpperArmR, (0f, -40f, 0f, 0f), (0.4f, -120f, 0f, -20f), (1f, -40f, 0f, 0f));
            Rot(clip, LowerArmR, (0f, -30f, 0f, 0f), (0.4f, -100f, 0f, 0f), (1f, -30f, 0f, 0f));
        }

        return clip;
    }

    /// <summary>Lying on the side; the sleeping version breathes and snores.</summary>
    public static AnimationClip Lie(string name, bool breathing)
    {
        var clip = new AnimationClip(name, 2.4f, loop: true);
        Rot(clip, Hips, (0f, 0f, 0f, 90f), (2.4f, 0f, 0f, 90f));
        // With the body rolled 90 degrees, the hips must come down from 0.52 m to 0.16 m to lie
        // near the floor.
        Pos(clip, Hips, (0f, 0.2f, 0.16f, 0f), (2.4f, 0.2f, 0.16f, 0f));
        Rot(clip, UpperLegL, (0f, -30f, 0f, 0f), (2.4f, -30f, 0f, 0f));
        Rot(clip, UpperLegR, (0f, -40f, 0f, 0f), (2.4f, -40f, 0f, 0f));
        Rot(clip, LowerLegL, (0f, 50f, 0f, 0f), (2.4f, 50f, 0f, 0f));
        Rot(clip, LowerLegR, (0f, 60f, 0f, 0f), (2.4f, 60f, 0f, 0f));
        Rot(clip, UpperArmL, (0f, -60f, 0f, 0f), (2.4f, -60f, 0f, 0f));
        Rot(clip, UpperArmR, (0f, -80f, 0f, 0f), (2.4f, -80f, 0f, 0f));
        // Zero flattens the chest curve, so both versions share the same keys and pose. Otherwise
        // the chest rises and falls once per 2.4 s loop.
        float breath = breathing ? 6f : 0f;
        Rot(clip, Chest, (0f, 0f, 0f, 0f), (1.2f, breath, 0f, 0f), (2.4f, 0f, 0f, 0f));
        return clip;
    }

    /// <summary>An overhead swing of whatever the right hand holds.</summary>
    public static AnimationClip Attack()
    {
        var clip = new AnimationClip("Attack", 0.9f);
        // The strike falls from 0.35 s to 0.55 s, 140 degrees in 0.2 s. The forearm straightens,
        // the spine pitches forward and the left leg steps out on that same 0.55 s key, so retime
        // them together.
        Rot(clip, UpperArmR, (0f, 0f, 0f, 0f), (0.35f, -170f, 0f, 0f), (0.55f, -30f, 0f, 0f), (0.9f, 0f, 0f, 0f));
        Rot(clip, LowerArmR, (0f, 0f, 0f, 0f), (0.35f, -40f, 0f, 0f), (0.55f, 0f, 0f, 0f));
        Rot(clip, Spine, (0f, 0f, 0f, 0f), (0.35f, -15f, 0f, 0f), (0.55f, 25f, 0f, 0f), (0.9f, 0f, 0f, 0f));
        Rot(clip, UpperLegL, (0f, 0f, 0f, 0f), (0.55f, -30f, 0f, 0f), (0.9f, 0f, 0f, 0f));
        return clip;
    }

    /// <summary>
    /// Hips twist and roll once per second while the arms trade places: one is raised 140 degrees
    /// as the other is at 60, swapped at 0.5 s. The body bounces 5 cm twice per loop, once for each
    /// sway.
    /// </summary>
    public static AnimationClip Dance()
    {
        var clip = new AnimationClip("Dance", 1f, loop: true);
        Rot(clip, Hips, (0f, 0f, -15f, 8f), (0.5f, 0f, 15f, -8f), (1f, 0f, -15f, 8f));
        Rot(clip, UpperArmL, (0f, 0f, 0f, -140f), (0.5f, 0f, 0f, -60f), (1f, 0f, 0f, -140f));
        Rot(clip, UpperArmR, (0f, 0f, 0f, 60f), (0.5f, 0f, 0f, 140f), (1f, 0f, 0f, 60f));
        Pos(clip, Hips, (0f, 0f, HipHeight, 0f), (0.25f, 0f, HipHeight + 0.05f, 0f), (0.5f, 0f, HipHeight, 0f), (0.75f, 0f, HipHeight + 0.05f, 0f), (1f, 0f, HipHeight, 0f));
        return clip;
    }

    /// <summary>
    /// A quick recoil in 0.15 s, with spine and head thrown back and arms flung out, then a slower
    /// 0.35 s return to zero turn.
    /// </summary>
    public static AnimationClip Hurt()
    {
        var clip = new AnimationClip("Hurt", 0.5f);
        Rot(clip, Spine, (0f, 0f, 0f, 0f), (0.15f, -25f, 0f, 0f), (0.5f, 0f, 0f, 0f));
        Rot(clip, Head, (0f, 0f, 0f, 0f), (0.15f, -20f, 0f, 0f), (0.5f, 0f, 0f, 0f));
        Rot(clip, UpperArmL, (0f, 0f, 0f, 0f), (0.15f, 0f, 0f, -60f), (0.5f, 0f, 0f, 0f));
        Rot(clip, UpperArmR, (0f, 0f, 0f, 0f), (0.15f, 0f, 0f, 60f), (0.5f, 0f, 0f, 0f));
        return clip;
    }

    /// <summary>Dazed wobble with the head lolling.</summary>
    public static AnimationClip Stun()
    {
        var clip = new AnimationClip("Stun", 1.2f, loop: true);
        Rot(clip, Spine, (0f, 0f, 0f, 10f), (0.6f, 0f, 0f, -10f), (1.2f, 0f, 0f, 10f));
        Rot(clip, Head, (0f, 10f, 20f, 0f), (0.6f, 10f, -20f, 0f), (1.2f, 10f, 20f, 0f));
        Rot(clip, UpperArmL, (0f, 0f, 0f, -20f), (1.2f, 0f, 0f, -20f));
        Rot(clip, UpperArmR, (0f, 0f, 0f, 20f), (1.2f, 0f, 0f, 20f));
        return clip;
    }

    /// <summary>Knocked flat on the back, limbs spread and the head rolled aside: no breath, no getting up.</summary>
    public static AnimationClip KnockedOut()
    {
        var clip = new AnimationClip("KnockedOut", 0.9f);
        // The fall overshoots to -92, rebounds to -86 and settles at -90. The hip heights below
        // use the same key times (0.1, 0.14, 0.11 m), so turn and height bounce as one; move both
        // sets together.
        Rot(clip, Hips, (0f, 0f, 0f, 0f), (0.25f, -30f, 0f, 6f), (0.6f, -92f, 0f, 4f), (0.75f, -86f, 0f, 4f), (0.9f, -90f, 0f, 4f));
        Pos(clip, Hips, (0f, 0f, HipHeight, 0f), (0.25f, 0f, HipHeight - 0.1f, -0.1f), (0.6f, 0f, 0.1f, -0.35f), (0.75f, 0f, 0.14f, -0.35f), (0.9f, 0f, 0.11f, -0.35f));
        Rot(clip, UpperArmL, (0f, 0f, 0f, 0f), (0.3f, -60f, 0f, -60f), (0.6f, 0f, 0f, -110f), (0.9f, 0f, 0f, -105f));
        Rot(clip, UpperArmR, (0f, 0f, 0f, 0f), (0.3f, -60f, 0f, 60f), (0.6f, 0f, 0f, 110f), (0.9f, 0f, 0f, 105f));
        // Tracks whose last key is at 0.6 s count on that pose being held while the body settles
        // until 0.9 s.
        Rot(clip, LowerArmL, (0f, 0f, 0f, 0f), (0.6f, -25f, 0f, 0f));
        Rot(clip, LowerArmR, (0f, 0f, 0f, 0f), (0.6f, -25f, 0f, 0f));
        Rot(clip, UpperLegL, (0f, 0f, 0f, 0f), (0.6f, -10f, 0f, -18f));
        Rot(clip, UpperLegR, (0f, 0f, 0f, 0f), (0.6f, -35f, 0f, 14f));
        Rot(clip, LowerLegR, (0f, 0f, 0f, 0f), (0.6f, 55f, 0f, 0f));
        Rot(clip, Head, (0f, 0f, 0f, 0f), (0.4f, 20f, 0f, 0f), (0.9f, 10f, 55f, 0f));
        return clip;
    }

    /// <summary>Curled up inside a bubble: knees tucked, arms paddling and the head looking round for a way out.</summary>
    public static AnimationClip Bubbled()
    {
        var clip = new AnimationClip("Bubbled", 1.4f, loop: true);
        // The thighs pedal in opposite phase, swapping between -80 and -95 each half loop.
        Rot(clip, UpperLegL, (0f, -80f, 0f, -8f), (0.7f, -95f, 0f, -8f), (1.4f, -80f, 0f, -8f));
        Rot(clip, UpperLegR, (0f, -95f, 0f, 8f), (0.7f, -80f, 0f, 8f), (1.4f, -95f, 0f, 8f));
        Rot(clip, LowerLegL, (0f, 110f, 0f, 0f), (1.4f, 110f, 0f, 0f));
        Rot(clip, LowerLegR, (0f, 110f, 0f, 0f), (1.4f, 110f, 0f, 0f));
        // The arms run at twice the legs' rate, one paddle per 0.7 s, with the right half a paddle
        // behind the left. The forearms keep the same timing.
        Rot(clip, UpperArmL, (0f, -40f, 0f, -120f), (0.35f, -10f, 0f, -150f), (0.7f, -40f, 0f, -120f), (1.05f, -10f, 0f, -150f), (1.4f, -40f, 0f, -120f));
        Rot(clip, UpperArmR, (0f, -10f, 0f, 150f), (0.35f, -40f, 0f, 120f), (0.7f, -10f, 0f, 150f), (1.05f, -40f, 0f, 120f), (1.4f, -10f, 0f, 150f));
        Rot(clip, LowerArmL, (0f, -50f, 0f, 0f), (0.35f, -20f, 0f, 0f), (0.7f, -50f, 0f, 0f), (1.05f, -20f, 0f, 0f), (1.4f, -50f, 0f, 0f));
        Rot(clip, LowerArmR, (0f, -20f, 0f, 0f), (0.35f, -50f, 0f, 0f), (0.7f, -20f, 0f, 0f), (1.05f, -50f, 0f, 0f), (1.4f, -20f, 0f, 0f));
        Rot(clip, Spine, (0f, 25f, 0f, 0f), (1.4f, 25f, 0f, 0f));
        Rot(clip, Hips, (0f, 0f, -12f, 6f), (0.7f, 0f, 12f, -6f), (1.4f, 0f, -12f, 6f));
        // The hips float 10 to 16 cm above their standing height, so the tucked body hangs clear
        // of the ground.
        Pos(clip, Hips, (0f, 0f, HipHeight + 0.1f, 0f), (0.7f, 0f, HipHeight + 0.16f, 0f), (1.4f, 0f, HipHeight + 0.1f, 0f));
        Rot(clip, Head, (0f, -10f, -35f, 0f), (0.7f, -10f, 35f, 0f), (1.4f, -10f, -35f, 0f));
        return clip;
    }
}

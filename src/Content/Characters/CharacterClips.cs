using Marrowby.Engine;
using static Marrowby.Content.Characters.CharacterBones;

namespace Marrowby.Content.Characters;

/// <summary>The clips of the shared rig: locomotion, the player's actions and the grandmother's and bots' moods.</summary>
internal static partial class CharacterClips
{
    /// <summary>Length of a walk cycle, seconds.</summary>
    public const float WalkLength = 0.62f;

    /// <summary>Forward swing of the thigh in a walk, degrees each way.</summary>
    public const float WalkSwing = 30f;

    /// <summary>Length of a run cycle, seconds.</summary>
    public const float RunLength = 0.46f;

    /// <summary>Forward swing of the thigh in a run, degrees each way.</summary>
    public const float RunSwing = 46f;

    /// <summary>Length of the carrying walk's cycle, seconds.</summary>
    public const float CarryLength = 0.66f;

    /// <summary>Forward swing of the thigh in the carrying walk, degrees each way.</summary>
    public const float CarrySwing = 24f;

    /// <summary>From the hip joint to the sole, metres at the rig's own size.</summary>
    public const float LegReach = 0.465f;

    /// <summary>Ground speed of the walk with the planted foot still, metres a second at the rig's own size.</summary>
    public static float WalkPace => PaceOf(WalkLength, WalkSwing);

    /// <summary>Ground speed of the run with the planted foot still.</summary>
    public static float RunPace => PaceOf(RunLength, RunSwing);

    /// <summary>Ground speed of the carrying walk with the planted foot still.</summary>
    public static float CarryPace => PaceOf(CarryLength, CarrySwing);

    /// <summary>
    /// How fast a stride covers ground: in half a cycle the planted foot sweeps from a thigh's swing in front
    /// to the same behind, a chord of twice the reach times the sine of the swing.
    /// </summary>
    public static float PaceOf(float length, float swing) => 4f * LegReach * MathF.Sin(swing * Maths.Deg2Rad) / length;

    /// <summary>
    /// Standing at ease: slow breaths lift the chest, the left arm hangs loose, the knees give a little in turn
    /// and the head looks about. The right arm and everything it hangs from keep the old rhythm exactly, so
    /// whatever the right hand holds (a prop about to be thrown) is where it always was.
    /// </summary>
    public static AnimationClip Idle()
    {
        var clip = new AnimationClip("Idle", 2f, loop: true);
        Rot(clip, Chest, (0f, 0f, 0f, 0f), (1f, 3f, 0f, 0f), (2f, 0f, 0f, 0f));
        Rot(clip, UpperArmL, (0f, 0f, 0f, -6f), (1f, 0f, 0f, -9f), (2f, 0f, 0f, -6f));
        Rot(clip, LowerArmL, (0f, -10f, 0f, 0f), (1f, -15f, 0f, 0f), (2f, -10f, 0f, 0f));
        Rot(clip, UpperArmR, (0f, 0f, 0f, 6f), (1f, 0f, 0f, 9f), (2f, 0f, 0f, 6f));
        Rot(clip, LowerLegL, (0f, 0f, 0f, 0f), (1f, 5f, 0f, 0f), (2f, 0f, 0f, 0f));
        Rot(clip, LowerLegR, (0f, 4f, 0f, 0f), (1f, 0f, 0f, 0f), (2f, 4f, 0f, 0f));
        Rot(clip, Head, (0f, 0f, 0f, 0f), (0.5f, -2f, 12f, 1f), (1f, -2f, 4f, 0f), (1.5f, 1f, -10f, -1f), (2f, 0f, 0f, 0f));
        return clip;
    }

    /// <summary>
    /// A walk or run cycle. Each thigh sweeps from <paramref name="swing"/> in front to as far behind over its
    /// half of the cycle with the knee nearly straight (the foot on the ground), then bends the knee to bring the
    /// foot through; the hips dip where both feet are down, so neither sinks into the floor nor hovers. A wider
    /// swing, more lean and a lift make the run; no swing makes the stand the locomotion blend starts from.
    /// </summary>
    public static AnimationClip Stride(string name, float length, float swing, float lean, float lift)
    {
        var clip = new AnimationClip(name, length, loop: true);
        float h = length / 2f;
        float q = length / 4f;
        // Swing-phase knee bend, and how far the hips drop as the legs spread (reach times one minus the cosine).
        var bend = swing * 1.7f;
        var dip = LegReach * (1f - MathF.Cos(swing * Maths.Deg2Rad));
        Rot(clip, UpperLegL, (0f, -swing, 0f, 0f), (h, swing, 0f, 0f), (length, -swing, 0f, 0f));
        Rot(clip, UpperLegR, (0f, swing, 0f, 0f), (h, -swing, 0f, 0f), (length, swing, 0f, 0f));
        // The knee stays bent until the foot is nearly through, so the swinging foot never scuffs below the planted one.
        float peak = length * 0.3f;
        float reach = length * 0.44f;
        Rot(clip, LowerLegL, (0f, 4f, 0f, 0f), (q, 2f, 0f, 0f), (h, 6f, 0f, 0f), (h + peak, bend, 0f, 0f), (h + reach, bend * 0.35f, 0f, 0f), (length, 4f, 0f, 0f));
        Rot(clip, LowerLegR, (0f, 6f, 0f, 0f), (peak, bend, 0f, 0f), (reach, bend * 0.35f, 0f, 0f), (h, 4f, 0f, 0f), (h + q, 2f, 0f, 0f), (length, 6f, 0f, 0f));
        Rot(clip, UpperArmL, (0f, swing * 0.8f, 0f, -6f), (h, -swing * 0.8f, 0f, -6f), (length, swing * 0.8f, 0f, -6f));
        Rot(clip, UpperArmR, (0f, -swing * 0.8f, 0f, 6f), (h, swing * 0.8f, 0f, 6f), (length, -swing * 0.8f, 0f, 6f));
        var elbow = -20f - (swing * 0.6f);
        Rot(clip, LowerArmL, (0f, elbow + 8f, 0f, 0f), (h, elbow - 8f, 0f, 0f), (length, elbow + 8f, 0f, 0f));
        Rot(clip, LowerArmR, (0f, elbow - 8f, 0f, 0f), (h, elbow + 8f, 0f, 0f), (length, elbow - 8f, 0f, 0f));
        Rot(clip, Spine, (0f, lean, 0f, 0f), (length, lean, 0f, 0f));
        // The chest turns against the hips a little with each step.
        Rot(clip, Chest, (0f, 0f, -swing * 0.12f, 0f), (h, 0f, swing * 0.12f, 0f), (length, 0f, -swing * 0.12f, 0f));
        Rot(clip, Head, (0f, -lean * 0.5f, swing * 0.1f, 0f), (h, -lean * 0.5f, -swing * 0.1f, 0f), (length, -lean * 0.5f, swing * 0.1f, 0f));
        float low = HipHeight - dip;
        float high = HipHeight + lift;
        Pos(clip, Hips, (0f, 0f, low, 0f), (q, 0f, high, 0f), (h, 0f, low, 0f), (h + q, 0f, high, 0f), (length, 0f, low, 0f));
        return clip;
    }

    /// <summary>The locomotion blend: standing, walking and running by <see cref="StridePace.PaceParameter"/>, in step.</summary>
    public static BlendTree Locomotion(string name)
    {
        var tree = new BlendTree(name, StridePace.PaceParameter);
        tree.Add(Stride("Stand", WalkLength, 0f, 0f, 0f), 0f);
        tree.Add(Stride("Walk", WalkLength, WalkSwing, 5f, 0.015f), WalkPace);
        tree.Add(Stride("Run", RunLength, RunSwing, 13f, 0.01f), RunPace);
        return tree;
    }

    public static AnimationClip Jump()
    {
        var clip = new AnimationClip("Jump", 0.5f);
        Rot(clip, UpperLegL, (0f, 0f, 0f, 0f), (0.2f, -50f, 0f, 0f));
        Rot(clip, LowerLegL, (0f, 0f, 0f, 0f), (0.2f, 70f, 0f, 0f));
        Rot(clip, UpperLegR, (0f, 0f, 0f, 0f), (0.2f, -20f, 0f, 0f));
        Rot(clip, LowerLegR, (0f, 0f, 0f, 0f), (0.2f, 40f, 0f, 0f));
        // Arms fly up unevenly with soft elbows and the body tips forward, so the leap never reads as a stiff cross.
        Rot(clip, UpperArmL, (0f, 0f, 0f, 0f), (0.2f, -15f, 0f, -145f));
        Rot(clip, UpperArmR, (0f, 0f, 0f, 0f), (0.2f, -5f, 0f, 125f));
        Rot(clip, LowerArmL, (0f, 0f, 0f, 0f), (0.2f, -35f, 0f, 0f));
        Rot(clip, LowerArmR, (0f, 0f, 0f, 0f), (0.2f, -25f, 0f, 0f));
        Rot(clip, Spine, (0f, 0f, 0f, 0f), (0.2f, 8f, 0f, 0f));
        return clip;
    }

    public static AnimationClip Fly()
    {
        var clip = new AnimationClip("Fly", 1f, loop: true);
        Rot(clip, UpperArmL, (0f, 0f, 0f, -80f), (0.5f, 0f, 0f, -95f), (1f, 0f, 0f, -80f));
        Rot(clip, UpperArmR, (0f, 0f, 0f, 80f), (0.5f, 0f, 0f, 95f), (1f, 0f, 0f, 80f));
        Rot(clip, UpperLegL, (0f, 10f, 0f, 0f), (0.5f, -10f, 0f, 0f), (1f, 10f, 0f, 0f));
        Rot(clip, UpperLegR, (0f, -10f, 0f, 0f), (0.5f, 10f, 0f, 0f), (1f, -10f, 0f, 0f));
        Rot(clip, Spine, (0f, 15f, 0f, 0f), (1f, 15f, 0f, 0f));
        return clip;
    }

    /// <summary>Falls onto the back and stays there.</summary>
    public static AnimationClip Dead()
    {
        var clip = new AnimationClip("Dead", 0.8f);
        Rot(clip, Hips, (0f, 0f, 0f, 0f), (0.5f, -90f, 0f, 0f), (0.8f, -88f, 0f, 0f));
        Pos(clip, Hips, (0f, 0f, HipHeight, 0f), (0.5f, 0f, 0.12f, -0.3f), (0.8f, 0f, 0.12f, -0.3f));
        Rot(clip, UpperArmL, (0f, 0f, 0f, 0f), (0.5f, 0f, 0f, -100f));
        Rot(clip, UpperArmR, (0f, 0f, 0f, 0f), (0.5f, 0f, 0f, 100f));
        Rot(clip, Head, (0f, 0f, 0f, 0f), (0.6f, 0f, 30f, 0f));
        return clip;
    }

    public static AnimationClip Win()
    {
        var clip = new AnimationClip("Win", 0.8f, loop: true);
        Rot(clip, UpperArmL, (0f, 0f, 0f, -150f), (0.4f, 0f, 0f, -170f), (0.8f, 0f, 0f, -150f));
        Rot(clip, UpperArmR, (0f, 0f, 0f, 150f), (0.4f, 0f, 0f, 170f), (0.8f, 0f, 0f, 150f));
        Pos(clip, Hips, (0f, 0f, HipHeight, 0f), (0.4f, 0f, HipHeight + 0.12f, 0f), (0.8f, 0f, HipHeight, 0f));
        Rot(clip, Head, (0f, -10f, 0f, 0f), (0.8f, -10f, 0f, 0f));
        return clip;
    }

    /// <summary>On hands and knees; the moving version paddles with all four limbs.</summary>
    public static AnimationClip Crawl(string name, bool moving)
    {
        var clip = new AnimationClip(name, 0.8f, loop: true);
        const float low = 0.3f;
        Rot(clip, Hips, (0f, 70f, 0f, 0f), (0.8f, 70f, 0f, 0f));
        Pos(clip, Hips, (0f, 0f, low, -0.1f), (0.8f, 0f, low, -0.1f));
        Rot(clip, Head, (0f, -60f, 0f, 0f), (0.8f, -60f, 0f, 0f));
        float s = moving ? 20f : 0f;
        Rot(clip, UpperArmL, (0f, -70f - s, 0f, 0f), (0.4f, -70f + s, 0f, 0f), (0.8f, -70f - s, 0f, 0f));
        Rot(clip, UpperArmR, (0f, -70f + s, 0f, 0f), (0.4f, -70f - s, 0f, 0f), (0.8f, -70f + s, 0f, 0f));
        Rot(clip, UpperLegL, (0f, -70f + s, 0f, 0f), (0.4f, -70f - s, 0f, 0f), (0.8f, -70f + s, 0f, 0f));
        Rot(clip, UpperLegR, (0f, -70f - s, 0f, 0f), (0.4f, -70f + s, 0f, 0f), (0.8f, -70f - s, 0f, 0f));
        Rot(clip, LowerLegL, (0f, 90f, 0f, 0f), (0.8f, 90f, 0f, 0f));
        Rot(clip, LowerLegR, (0f, 90f, 0f, 0f), (0.8f, 90f, 0f, 0f));
        return clip;
    }

    private static void Rot(AnimationClip clip, string path, params (float Time, float X, float Y, float Z)[] keys)
        => clip.SetEulerRotation(path, [.. keys.Select(k => (k.Time, new Vector3(k.X, k.Y, k.Z)))]);

    private static void Pos(AnimationClip clip, string path, params (float Time, float X, float Y, float Z)[] keys)
        => clip.SetPosition(path, [.. keys.Select(k => (k.Time, new Vector3(k.X, k.Y, k.Z)))]);
}

using Marrowby.Engine;
using static Marrowby.Content.Characters.CharacterBones;

namespace Marrowby.Content.Characters;

/// <summary>The clips of the shared rig: locomotion, the player's actions and the grandmother's and bots' moods.</summary>
internal static partial class CharacterClips
{
    public static AnimationClip Idle()
    {
        var clip = new AnimationClip("Idle", 2f, loop: true);
        Rot(clip, Chest, (0f, 0f, 0f, 0f), (1f, 3f, 0f, 0f), (2f, 0f, 0f, 0f));
        Rot(clip, UpperArmL, (0f, 0f, 0f, -6f), (1f, 0f, 0f, -9f), (2f, 0f, 0f, -6f));
        Rot(clip, UpperArmR, (0f, 0f, 0f, 6f), (1f, 0f, 0f, 9f), (2f, 0f, 0f, 6f));
        Rot(clip, Head, (0f, 0f, 0f, 0f), (1f, -2f, 4f, 0f), (2f, 0f, 0f, 0f));
        return clip;
    }

    /// <summary>A walk or run cycle; a wider swing, lean and bounce make the run.</summary>
    public static AnimationClip Stride(string name, float length, float swing, float lean, float bounce)
    {
        var clip = new AnimationClip(name, length, loop: true);
        float h = length / 2f;
        float q = length / 4f;
        Rot(clip, UpperLegL, (0f, -swing, 0f, 0f), (h, swing, 0f, 0f), (length, -swing, 0f, 0f));
        Rot(clip, UpperLegR, (0f, swing, 0f, 0f), (h, -swing, 0f, 0f), (length, swing, 0f, 0f));
        Rot(clip, LowerLegL, (0f, 10f, 0f, 0f), (q, swing, 0f, 0f), (h, 5f, 0f, 0f), (length, 10f, 0f, 0f));
        Rot(clip, LowerLegR, (0f, 5f, 0f, 0f), (h, 10f, 0f, 0f), (h + q, swing, 0f, 0f), (length, 5f, 0f, 0f));
        Rot(clip, UpperArmL, (0f, swing * 0.8f, 0f, -6f), (h, -swing * 0.8f, 0f, -6f), (length, swing * 0.8f, 0f, -6f));
        Rot(clip, UpperArmR, (0f, -swing * 0.8f, 0f, 6f), (h, swing * 0.8f, 0f, 6f), (length, -swing * 0.8f, 0f, 6f));
        Rot(clip, LowerArmL, (0f, -20f, 0f, 0f), (length, -20f, 0f, 0f));
        Rot(clip, LowerArmR, (0f, -20f, 0f, 0f), (length, -20f, 0f, 0f));
        Rot(clip, Spine, (0f, lean, 0f, 0f), (length, lean, 0f, 0f));
        float y = HipHeight;
        Pos(clip, Hips, (0f, 0f, y, 0f), (q, 0f, y + bounce, 0f), (h, 0f, y, 0f), (h + q, 0f, y + bounce, 0f), (length, 0f, y, 0f));
        return clip;
    }

    public static AnimationClip Jump()
    {
        var clip = new AnimationClip("Jump", 0.5f);
        Rot(clip, UpperLegL, (0f, 0f, 0f, 0f), (0.2f, -50f, 0f, 0f));
        Rot(clip, LowerLegL, (0f, 0f, 0f, 0f), (0.2f, 70f, 0f, 0f));
        Rot(clip, UpperLegR, (0f, 0f, 0f, 0f), (0.2f, -20f, 0f, 0f));
        Rot(clip, LowerLegR, (0f, 0f, 0f, 0f), (0.2f, 40f, 0f, 0f));
        Rot(clip, UpperArmL, (0f, 0f, 0f, 0f), (0.2f, 0f, 0f, -150f));
        Rot(clip, UpperArmR, (0f, 0f, 0f, 0f), (0.2f, 0f, 0f, 150f));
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

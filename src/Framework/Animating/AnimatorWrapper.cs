using Marrowby.Engine;

namespace Tessel;

/// <summary>
/// Drives the animator on this object or below it from designer wiring: plays states, sets triggers and
/// floats by cached name hash, tweens float parameters and plays a single clip straight onto an object.
/// </summary>
public sealed partial class AnimatorWrapper : Component
{
    /// <summary>Id member of the tweens that play a clip directly; paired with the object they pose.</summary>
    public const string DirectPlayId = "direct_play_anim_clip";

    public Animator? animator;

    // Hashes already worked out, so each name is hashed once.
    public Dictionary<string, int> animHashDict = [];

    /// <summary>The animator on this object or below it (inactive ones too), cached while it lives.</summary>
    public Animator? Animator => this.AutoGetAndCache(ref animator, true);

    public int GetHash(string s)
    {
        s ??= "";
        if (!animHashDict.TryGetValue(s, out var hash))
        {
            hash = Animator.StringToHash(s);
            animHashDict[s] = hash;
        }
        return hash;
    }

    public void Play(string state)
    {
        if (Animator is { } a && a.Exists())
        {
            a.Play(GetHash(state));
        }
    }

    public void SetTrigger(string trig)
    {
        if (Animator is { } a && a.Exists())
        {
            a.SetTrigger(GetHash(trig));
        }
    }

    public void SetFloat(string fl, float val)
    {
        if (Animator is { } a && a.Exists())
        {
            a.SetFloat(GetHash(fl), val);
        }
    }

    /// <summary>
    /// Tweens a float parameter from <paramref name="from"/> (or its present value) to <paramref name="to"/>.
    /// Earlier tweens of the same parameter keep running; the tween dies with the animator's object.
    /// </summary>
    public Tween? DoFloat(string name, float? from, float to, float duration)
    {
        if (Animator is not { } a || !a.Exists())
        {
            return null;
        }
        var start = from ?? a.GetFloat(GetHash(name));
        return Tween.To(() => start, v => SetFloat(name, v), to, duration)
            .SetId(a)
            .SetLink(a.SceneObject);
    }

    /// <summary>Whether layer 0 is in the state of that name (or with that tag).</summary>
    public bool IsAtState(string str, bool checkTag)
        => Animator is { } a && a.Exists() && Matches(a.GetCurrentStateInfo(0), str, checkTag);

    /// <summary>Whether layer 0 is fading into the state of that name (or with that tag).</summary>
    public bool IsBeforeState(string str, bool checkTag)
        => Animator is { } a && a.Exists() && Matches(a.GetNextStateInfo(0), str, checkTag);

    protected override void OnDestroyed()
    {
        if (animator.Exists())
        {
            Tween.KillById(animator!);
        }
        Tween.KillById(DirectPlayKey(DirectPlayTarget()));
    }

    private static bool Matches(AnimatorStateInfo info, string str, bool checkTag)
        => checkTag ? info.IsTag(str) : info.IsName(str);
}

using Marrowby.Engine;

namespace Tessel.MonoAnim;

/// <summary>Drives every animation under a target at once, or those with a tag.</summary>
public sealed class MonoAnimRunner : Component
{
    /// <summary>Where the animations are looked for; this object when unset.</summary>
    public SceneObject? target;

    /// <summary>The tag the plain operations ask for, literally: an empty tag matches only an empty tag piece.</summary>
    public string animTag = "";
    public bool includeInactive;

    public SceneObject Target => target.Exists() ? target! : SceneObject;

    public AMonoAnim[] AllAnims => Target.GetComponentsInChildren<AMonoAnim>(includeInactive);

    public IEnumerable<AMonoAnim> MatchingAnims => AllAnims.Where(a => a.IsTagged(animTag));

    public void Run() => Each(MatchingAnims, static a => a.Run());

    public void Pause() => Each(MatchingAnims, static a => a.Pause());

    public void Resume() => Each(MatchingAnims, static a => a.Resume());

    public void Revert() => Each(MatchingAnims, static a => a.Revert());

    public void Stop() => Each(MatchingAnims, static a => a.Stop());

    public void RunAll() => Each(AllAnims, static a => a.Run());

    public void PauseAll() => Each(AllAnims, static a => a.Pause());

    public void ResumeAll() => Each(AllAnims, static a => a.Resume());

    public void RevertAll() => Each(AllAnims, static a => a.Revert());

    public void StopAll() => Each(AllAnims, static a => a.Stop());

    /// <summary>Calls the action for every animation under the target, or only those tagged so when a tag is given.</summary>
    public static void Iterate(SceneObject target, string? tag, bool includeInactive, Action<AMonoAnim> action)
    {
        var anims = target.GetComponentsInChildren<AMonoAnim>(includeInactive);
        Each(string.IsNullOrEmpty(tag) ? anims : anims.Where(a => a.IsTagged(tag)), action);
    }

    private static void Each(IEnumerable<AMonoAnim> anims, Action<AMonoAnim> action)
    {
        // A copy, as an action may enable or add animations.
        foreach (var anim in anims.ToList())
        {
            action(anim);
        }
    }
}

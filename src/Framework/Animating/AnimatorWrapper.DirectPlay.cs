using Marrowby.Engine;

namespace Tessel;

/// <summary>Playing one clip straight onto an object through a tween, without the animator's state machine.</summary>
public sealed partial class AnimatorWrapper
{
    /// <summary>
    /// Samples <paramref name="clip"/> on the animator's object (or this one) from 0 to its length, looping
    /// endlessly for a looping clip unless told otherwise. A second call on the same object replaces the first.
    /// </summary>
    public Tween? DirectPlay(AnimationClip? clip, DirectPlayParams? playParams)
    {
        if (clip is null || !clip.Exists())
        {
            return null;
        }
        var target = DirectPlayTarget();
        var id = DirectPlayKey(target);
        playParams ??= new DirectPlayParams();
        Tween.KillById(id);
        var loops = playParams.overrideLoops ?? (clip.Loop ? -1 : 1);
        // An empty clip would divide 0 by a speed of 0.
        var seconds = clip.Length > 0f ? clip.Length / playParams.speed : 0f;
        var time = 0f;
        return Tween.To(() => time, t =>
            {
                time = t;
                clip.SampleAnimation(target, t);
            }, clip.Length, seconds)
            .SetId(id)
            .SetLink(target)
            .SetEase(playParams.ease)
            .SetLoops(loops, (LoopType)(int)playParams.loopType);
    }

    private SceneObject DirectPlayTarget() => animator.Exists() ? animator!.SceneObject : SceneObject;

    private static (SceneObject, string) DirectPlayKey(SceneObject target) => (target, DirectPlayId);

    /// <summary>How <see cref="DirectPlay"/> runs its clip.</summary>
    [Serializable]
    public sealed class DirectPlayParams
    {
        public int? overrideLoops;
        public Ease ease = Ease.Linear;
        public PlayLoopType loopType = PlayLoopType.Restart;
        public float speed = 1f;

        public enum PlayLoopType
        {
            Restart = 0,
            Yoyo = 1,
        }
    }
}

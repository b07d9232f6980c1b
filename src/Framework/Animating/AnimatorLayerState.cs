using Marrowby.Engine;

namespace Tessel;

/// <summary>Plays or cross-fades states on layers 0 to 3 of the animator on this object or below it, by name or hash.</summary>
public sealed partial class AnimatorLayerState : Component
{
    public float defaultCrossfadeDuration = 0.25f;

    private Animator? _animator;

    private Animator? Animator => this.AutoGetAndCache(ref _animator, true);

    /// <summary>Plays the named state on layer <paramref name="layer"/> at once.</summary>
    public void SetState(int layer, string name)
    {
        if (Animator is { } a)
        {
            a.Play(name, layer);
        }
    }

    /// <summary>Plays the state with that hash on layer <paramref name="layer"/> at once.</summary>
    public void SetState(int layer, int hash)
    {
        if (Animator is { } a)
        {
            a.Play(hash, layer);
        }
    }

    /// <summary>Cross-fades on layer <paramref name="l"/> over <paramref name="dur"/> seconds, or the default.</summary>
    public void Crossfade(int l, string name, float? dur = null)
    {
        if (Animator is { } a)
        {
            a.CrossFadeInFixedTime(name, dur ?? defaultCrossfadeDuration, l);
        }
    }

    /// <inheritdoc cref="Crossfade(int, string, float?)"/>
    public void Crossfade(int l, int hash, float? dur = null)
    {
        if (Animator is { } a)
        {
            a.CrossFadeInFixedTime(hash, dur ?? defaultCrossfadeDuration, l);
        }
    }

    /// <summary>The short-name hash of the state layer <paramref name="l"/> plays; 0 without an animator.</summary>
    public int GetState(int l) => Animator is { } a ? a.GetCurrentStateInfo(l).ShortNameHash : 0;
}

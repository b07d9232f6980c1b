/*
 * Cross-fades an animator to one named state and controls playback through that animator's own
 * speed, which its other states share; with no animator set, playback calls do nothing.
 */
using Marrowby.Engine;

/// <summary>Plays, pauses and reverses one named state of an animator.</summary>
public class CharacterAnimation : Component
{
    private const float CrossFadeTime = 0.025f;

    public Animator? _animator;
    public string _stateName = "";
    public float _speedOrigin = 1f;

    public Animator? Animator => _animator;

    public string StateName => _stateName;

    public void Initialize(Animator animator)
    {
        _animator = animator;
        // Overwrites any earlier value, so a custom speed must be assigned after this call.
        _speedOrigin = 1f;
    }

    public void Play()
    {
        if (_animator is null)
        {
            return;
        }

        _animator.CrossFade(_stateName, CrossFadeTime);
        // A speed of 0 left by Pause would otherwise freeze the new state.
        if (_animator.Speed != _speedOrigin)
        {
            _animator.Speed = _speedOrigin;
        }
    }

    public void Pause() => SetSpeed(0f);

    public void Resume() => SetSpeed(1f);

    public void Reverse(bool isReverse) => SetSpeed(isReverse ? 1f : -1f);

    private void SetSpeed(float speed)
    {
        if (_animator is not null)
        {
            _animator.Speed = speed;
        }
    }
}

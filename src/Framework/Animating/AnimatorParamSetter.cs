using Marrowby.Engine;

namespace Tessel;

/// <summary>Sets one named parameter of the animator on this object or below it (active objects only).</summary>
public sealed class AnimatorParamSetter : Component
{
    public string paramName = "";

    private Animator? _animator;

    private Animator? Animator => this.AutoGetAndCache(ref _animator);

    public void SetBool(bool value) => Animator?.SetBool(paramName, value);

    public void SetInt(int value) => Animator?.SetInteger(paramName, value);

    public void SetFloat(float value) => Animator?.SetFloat(paramName, value);
}

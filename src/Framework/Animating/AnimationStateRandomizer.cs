using Marrowby.Engine;
using Tessel;

/// <summary>On entering its state, sets an integer parameter to a random value within a range, both ends included.</summary>
public sealed class AnimationStateRandomizer : StateBehaviour
{
    public string paramName = "rnd";
    public RangeInteger valueRange;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
        => animator.SetInteger(paramName, valueRange.Rnd);
}

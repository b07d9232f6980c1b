using _Marrowby.Scripts.ModeControl;

namespace _Marrowby.Scripts.CandySystem;

/// <summary>A candy lying in the house. Taking it, by the player or by a bot, earns the player one candy.</summary>
public class Candy : CollectibleBase
{
    /// <summary>Leaves the manager's list, raises one earned candy and destroys the candy; a second take does nothing.</summary>
    public override void ProcessComplete()
    {
        if (!TryTake())
        {
            return;
        }

        StealCandyManager.Instance?.candyManager?.RemoveCandy(this);
        GameSignals.CandyEarnedSignal.Dispatch(1);
        Destroy(SceneObject);
    }
}

using _Marrowby.Scripts.CandySystem;

namespace _Marrowby.Scripts.StealThief;

/// <summary>A loot pile lying in the house, taken through the take button for one unit of money.</summary>
public class Money : CollectibleBase
{
    /// <summary>Leaves the manager's list, adds one to the round's count and destroys the pile; a second take does nothing.</summary>
    public override void ProcessComplete()
    {
        if (!TryTake())
        {
            return;
        }

        if (StealThiefManager.Instance?.moneyManager is { } manager)
        {
            manager.RemoveMoney(this);
            manager.AddMoneyCur(1);
        }

        Destroy(SceneObject);
    }
}

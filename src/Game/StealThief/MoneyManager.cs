using Marrowby.Engine;

namespace _Marrowby.Scripts.StealThief;

/// <summary>
/// The steal-thief round's loot piles and money count: lays seven piles out on distinct random points,
/// counts piles taken and loot delivered to the car, and opens the win panel once the count reaches the target.
/// </summary>
public class MoneyManager : Component
{
    /// <summary>Piles laid out per round, whatever the target.</summary>
    public const int PileCount = 7;

    private const float SpawnLift = 0.1f;

    /// <summary>Spawn points of the piles.</summary>
    public List<Transform> ListSpawnMoney = [];

    /// <summary>Pile templates; only the first is used.</summary>
    public List<Money> MoneyPrefab = [];

    /// <summary>Piles still lying in the level.</summary>
    public List<Money> MoneyList = [];

    private bool hasWon;

    /// <summary>The round's target.</summary>
    public int MoneyMax { get; set; } = 20;

    /// <summary>Money collected in this round, from piles and delivered loot.</summary>
    public int MoneyCur { get; set; }

    /// <summary>Piles still lying in the level.</summary>
    public List<Money> GetMoneyList => MoneyList;

    /// <summary>Whether this round's win panel has been opened.</summary>
    public bool HasWon => hasWon;

    /// <inheritdoc />
    protected override void OnFirstFrame() => SpawnRandomMoney();

    /// <summary>
    /// Destroys the old piles and lays out <see cref="PileCount"/> new ones. Each pile draws among the points
    /// still free, so no point gets two piles and a level with seven points or more always holds seven.
    /// </summary>
    public void SpawnRandomMoney()
    {
        ClearCandyList();
        var template = MoneyPrefab.Count > 0 ? MoneyPrefab[0] : null;
        if (template is null)
        {
            Log.Warning("MoneyManager has no pile template: no pile laid out.");
            return;
        }

        var free = new List<Transform>(ListSpawnMoney.Where(p => p is not null && !p.SceneObject.IsDestroyed));
        for (var n = 0; n < PileCount && free.Count > 0; n++)
        {
            var index = Rng.Range(0, free.Count);
            var point = free[index];
            free.RemoveAt(index);

            var pile = Instantiate(template, point.Position + new Vector3(0f, SpawnLift, 0f), Quaternion.Identity);
            pile.Transform.SetParent(point, keepWorldPose: true);
            MoneyList.Add(pile);
        }
    }

    /// <summary>Destroys every pile of the list, then empties it.</summary>
    public void ClearCandyList()
    {
        foreach (var pile in MoneyList)
        {
            if (pile is not null && !pile.IsDestroyed)
            {
                Destroy(pile.SceneObject);
            }
        }

        MoneyList.Clear();
    }

    /// <summary>Adds to the count, shows it on the HUD and checks the target.</summary>
    public void AddMoneyCur(int amount)
    {
        MoneyCur += amount;
        UIManager.Instance?.stealThiefUIPanel?.UpdateMoney(MoneyCur);
        CheckWin();
    }

    /// <summary>Opens the win panel the first time the count reaches the target in a steal-thief round, while the player lives.</summary>
    public bool CheckWin()
    {
        if (hasWon || !StealThiefManager.IsStealThiefRound() || MoneyCur < MoneyMax)
        {
            return false;
        }

        // A dead player's round ends on the lose panel; the revive checks again.
        if (StealThiefManager.Instance?.player is { IsDie: true })
        {
            return false;
        }

        hasWon = true;
        Log.Info($"Round won with {MoneyMax} loot");
        if (UIManager.Instance?.winPanel is { } panel)
        {
            panel.Init(MoneyMax);
        }
        else
        {
            // A level played without the panel manager still ends its round.
            StealThiefManager.Instance?.OnWin();
        }

        return true;
    }

    /// <summary>Outlines the remaining piles and every active loot object for their timed period.</summary>
    public void XrayMoney()
    {
        foreach (var pile in MoneyList)
        {
            if (pile is not null && !pile.IsDestroyed)
            {
                pile.ActiveOutline(true);
            }
        }

        foreach (var loot in SceneObject.FindAll<CarryableObjectThief>())
        {
            loot.ActiveOutline(true);
        }
    }

    /// <summary>Appends a pile not yet listed.</summary>
    public void AddMoney(Money money)
    {
        if (!MoneyList.Contains(money))
        {
            MoneyList.Add(money);
        }
    }

    /// <summary>Removes a listed pile.</summary>
    public void RemoveMoney(Money money) => MoneyList.Remove(money);
}

using _Marrowby.Scripts.CandySystem;
using _Marrowby.Scripts.ModeControl;
using _Marrowby.Scripts.StealThief;
using Marrowby.Engine;

namespace _Marrowby.Scripts.Ability;

/// <summary>What the abilities need of the round in progress, found through the round managers.</summary>
internal static class AbilityRound
{
    /// <summary>The play type of the chosen map.</summary>
    public static GamePlayType? PlayType => GameManager.Instance?.gameModeCSO?.GamePlayType;

    /// <summary>The ability spawn points per room of the round's room manager; empty outside the steal rounds.</summary>
    public static Dictionary<int, List<Transform>> SpawnPointsByRoom() => PlayType switch
    {
        GamePlayType.StealCandy when StealCandyManager.Instance?.roomManager is { } rooms => rooms.GetDictSpawnAbility(),
        GamePlayType.StealThief when StealThiefManager.Instance?.roomManager is { } rooms => rooms.GetDictSpawnAbility(),
        _ => [],
    };

    /// <summary>The node that holds dropped traps, or none outside the steal rounds.</summary>
    public static Transform? TrapContainer() => PlayType switch
    {
        GamePlayType.StealCandy => StealCandyManager.Instance?.containerAbility,
        GamePlayType.StealThief => StealThiefManager.Instance?.containerAbility,
        _ => null,
    };

    /// <summary>What the radar may point at: the round's candies, or its loot piles.</summary>
    public static IEnumerable<ICollectible> Collectibles() => PlayType switch
    {
        GamePlayType.StealCandy when StealCandyManager.Instance?.candyManager is { } candies => candies.CandyList,
        GamePlayType.StealThief when StealThiefManager.Instance?.moneyManager is { } money => money.MoneyList,
        _ => [],
    };

    /// <summary>Shows the ability button with <paramref name="icon"/>, or hides it.</summary>
    public static void ShowAbilityButton(bool isActive, Sprite? icon)
    {
        if (PlayType == GamePlayType.StealCandy)
        {
            UIManager.Instance?.stealCandyUIPanel?.ShowAbility(isActive, icon);
        }
        else if (PlayType == GamePlayType.StealThief)
        {
            UIManager.Instance?.stealThiefUIPanel?.ShowAbility(isActive, icon);
        }
    }
}

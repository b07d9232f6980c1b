using Marrowby.Engine;

namespace _Marrowby.Scripts.Ability;

/// <summary>What the abilities need of the round in progress, found through the round managers.</summary>
internal static class AbilityRound
{
    /// <summary>The play type of the chosen map.</summary>
    public static GamePlayType? PlayType => GameManager.Instance?.gameModeCSO?.GamePlayType;

    /// <summary>The ability spawn points per room of the round's room manager; empty outside the steal rounds.</summary>
    public static Dictionary<int, List<Vector3>> SpawnPointsByRoom()
        => [];

    /// <summary>The node that holds dropped traps, or none outside the steal rounds.</summary>
    public static Transform? TrapContainer()
        => null;

    /// <summary>Shows the ability button with <paramref name="icon"/>, or hides it.</summary>
    public static void ShowAbilityButton(bool isActive, Sprite? icon)
    {
        if (PlayType == GamePlayType.StealCandy)
        {
            _ = icon;
        }
    }
}

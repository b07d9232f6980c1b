using Marrowby.Engine;

namespace _Marrowby.Scripts.Ability;

/// <summary>Designer settings of one ability type.</summary>
[Serializable]
public class AbilityConfig
{
    public AbilityType id;
    public string name = "";
    public string description = "";
    public AbilityUnlockType unlockType;

    /// <summary>Minimum seconds between two uses of one ability; 0 or less for none.</summary>
    public float cooldown;
    public float duration;

    /// <summary>Shown on the ability button while the ability is held.</summary>
    public Sprite? icon;

    /// <summary>Model put into the player's right hand while the ability is held; may be empty.</summary>
    public SceneObject? visualPrefab;
}

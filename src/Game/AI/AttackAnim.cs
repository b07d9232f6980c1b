using Marrowby.Engine;

/// <summary>Holder of the grandmother's weapon prop, for events of her attack animation.</summary>
public class AttackAnim : Component
{
    /// <summary>The weapon prop held in the hand.</summary>
    public SceneObject? weapon;

    /// <summary>Shows the weapon.</summary>
    public void ShowWeapon()
    {
        weapon?.SetActive(true);
        Log.Info("Show weapon");
    }

    /// <summary>Kept for the animation's hide event; the weapon stays as it is.</summary>
    public void HideWeapon()
    {
    }

    /// <summary>The weapon prop.</summary>
    public SceneObject? GetWeapon() => weapon;
}

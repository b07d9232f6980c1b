using Marrowby.Engine;

namespace _Marrowby.Scripts.UI.HomeAloneController;

/// <summary>
/// Level wiring of the HUD's weapon controls: weapons raise nothing of their own, so this watches the player's
/// weapon in reach, the weapon in hand and its rounds, and feeds the HUD's weapon handlers when they change.
/// </summary>
public class WeaponHudLink : Component
{
    /// <summary>The HUD it feeds; the one on the same object when unset.</summary>
    public UIHomeAloneMain? hud;

    private bool? nearby;
    private bool? equipped;
    private int? ammo;

    protected override void OnWake() => hud ??= GetComponent<UIHomeAloneMain>();

    protected override void OnFrame()
    {
        if (hud?.player is not { } player)
        {
            return;
        }

        var inHand = player.currentWeapon is { IsDestroyed: false } held ? held : null;
        var inReach = inHand is null && player.nestedWeapon is { IsDestroyed: false, isPickable: true } && !player.IsDie;
        if (inReach != nearby)
        {
            nearby = inReach;
            hud.HandleWeaponNearby(inReach);
        }

        var isEquipped = inHand is not null;
        if (isEquipped != equipped)
        {
            equipped = isEquipped;
            hud.HandleWeaponEquipped(isEquipped);
        }

        var rounds = (inHand as Gun)?.currentAmmo ?? 0;
        if (rounds != ammo)
        {
            ammo = rounds;
            hud.HandleAmmoChanged(rounds);
        }
    }
}

/*
 * Prepares the player for a round and puts the equipped skin's model in place. SetInfo first runs
 * from the delayed call started in OnFirstFrame. It calls SetupVisual early because BindModel
 * finds the hand bone and animator there, and the abilities, the throwing component and the idle
 * trigger below rely on them. Flags and counters are cleared next, then the cameras and HUD are
 * connected.
 */
using Marrowby.Engine;

public partial class Player
{
    /// <summary>
    /// Seconds between resetting the follow camera and running its own SetInfo.
    /// </summary>
    private const float CameraSetInfoDelay = 0.1f;

    /// <summary>Round set-up: the skin, abilities, counters, flags, boosters, health, cameras and HUD hooks.</summary>
    public void SetInfo()
    {
        StreakGroup?.SetActive(false);
        SetupVisual();
        ResetCharacterShatter();
        playerAbility?.Init(this, _RightHand?.Transform);
        playerAbility?.ResetAbility();
        CandyEarned = 0;
        isDie = false;
        isCannotMove = false;
        isWin = false;
        playerMove?.StopCrawl();
        playerAnimator?.SetIDle();
        // Besides emptying the booster list, this arms the hazard volumes again after Revive has
        // disarmed them.
        playerBooster?.SetInfo();
        playerAbility?.RemoveAbility();
        Damageable?.SetInfo();
        PlayerEndGameCamera?.OffCam();
        playerThrow?.Init(_RightHand?.Transform);
        if (FollowPlayer.Instance is { } follow)
        {
            follow.SetTarget(pointLookAt);
            follow.ResetCam();
            // Looks the camera up again when the delay ends, since the instance may have changed
            // or gone by then.
            Tween.DelayedCall(CameraSetInfoDelay, () => FollowPlayer.Instance?.SetInfo()).SetLink(this);
        }

        Joystick ??= DefaultJoystick();
        HookRoundPanels();
        if (PlayType() == GamePlayType.StealCandy)
        {
            // CandyEarned was zeroed above, so listeners receive 0 instead of the previous round's
            // total.
            GameSignals.CandyUpdateSignal.Dispatch(CandyEarned);
        }
        else if (PlayType() == GamePlayType.StealThief)
        {
            UIManager.Instance?.stealThiefUIPanel?.UpdateMoney(0);
        }
    }

    /// <summary>Shows the equipped skin's model under the model container.</summary>
    public void SetupVisual()
    {
        var skin = EquippedSkin();
        var template = skin?.characterVisualConfig;
        if (template is null || _containerModel is null)
        {
            // Without a catalogue entry the model already in the container stays.
            characterVisualConfig ??= _containerModel?.GetComponentInChildren<CharacterVisualConfig>();
            BindModel(characterVisualConfig);
            return;
        }

        // Loops over a copy because destroying children can change the list being walked. The new
        // model is created afterwards, so it is not removed with the old ones.
        foreach (var child in _containerModel.Transform.Children.ToArray())
        {
            Destroy(child.SceneObject);
        }

        currentSkinData = skin;
        var model = Instantiate(template, _containerModel.Transform);
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalRotation = Quaternion.Identity;
        BindModel(model);
    }

    /// <summary>Takes the last transform named as the hand bone under <paramref name="model"/>; keeps the old one when there is none.</summary>
    public void FindRightHand(SceneObject model)
    {
        var hand = CharacterVisualConfig.FindLastBone(model.Transform, CharacterVisualConfig.RightHandBoneName);
        if (hand is not null)
        {
            _RightHand = hand.SceneObject;
        }
    }

    /// <summary>Restores a shattered model.</summary>
    public void ResetCharacterShatter() => characterVisualConfig?.ResetCharShatter();

    /// <summary>Breaks the model apart.</summary>
    public void ShatterCharacter() => characterVisualConfig?.ShatterChar();

    /// <summary>
    /// With a null config the shatter calls do nothing, while the previous hand bone and animator
    /// stay set.
    /// </summary>
    private void BindModel(CharacterVisualConfig? config)
    {
        characterVisualConfig = config;
        if (config is null)
        {
            return;
        }

        FindRightHand(config.SceneObject);
        if (playerAnimator is not null)
        {
            playerAnimator.animator = config.Animator;
        }
    }

    /// <summary>
    /// Returns null without a manager, skin data or shop profile; SetupVisual then keeps the model
    /// already in the container.
    /// </summary>
    private _Marrowby.Scripts.Data.SkinData? EquippedSkin()
    {
        var manager = GameManager.Instance;
        if (manager?.skinDataSO is not { } skins || manager.shopProfile is null)
        {
            return null;
        }

        return skins.GetSkinData(manager.shopProfile.skinCurrent);
    }

    private static Joystick? DefaultJoystick() => UIManager.Instance?.floatingJoystick;

    private void HookRoundPanels()
    {
        UIManager.Instance?.candyProcessUI?.Setup(candyDetector);
        UIManager.Instance?.moneyProcessUI?.Setup(moneyDetector);
    }
}

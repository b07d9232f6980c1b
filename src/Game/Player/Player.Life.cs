using Marrowby.Engine;

public partial class Player
{
    private const float EatPause = 1f;
    private const float KnockBackForce = 80f;
    private const float KnockBackTime = 0.5f;

    /// <summary>Candy burst when eating.</summary>
    public ParticleSystem? CandyBreakEffect;

    /// <summary>Buff flash for abilities.</summary>
    public ParticleSystem? _effectBuff;

    /// <summary>Played on a win.</summary>
    public ParticleSystem? conFetti;

    /// <summary>Eating pause with animation and sounds.</summary>
    public void Eat()
    {
        isCannotMove = true;
        PlaySfx(SoundName.SfxEat);
        if (playerMove?.IsCrawling ?? false)
        {
            playerAnimator?.SetCrawlEat();
        }
        else
        {
            playerAnimator?.Eat();
        }

        CandyBreakEffect?.Play();
        StartRoutine(EatPauseRoutine());
    }

    public void PlayFxEat() => CandyBreakEffect?.Play();

    public void PlayFxBuff() => _effectBuff?.Play();

    /// <summary>
    /// Deals damage and pushes the player away from <paramref name="source"/>. The effect is ignored, and so is
    /// every hit once the round is won, so a win can never turn into a loss.
    /// </summary>
    public void TakeDamage(float damage, SceneObject source, AdverseEffects effects)
    {
        if (isDie || isWin)
        {
            return;
        }

        FlashDamageWarning();
        PlaySfx(SoundName.SfxHurt);
        Damageable?.TakeDamage((int)MathF.Truncate(damage));
        var away = Transform.Position - source.Transform.Position;
        KnockBack(away.Length <= 1e-5f ? Vector3.Zero : away.Normalized, KnockBackForce);
    }

    /// <summary>Pushes the body along <paramref name="direction"/>, easing out over half a second; replaces a running push.</summary>
    public void KnockBack(Vector3 direction, float force)
    {
        if (knockbackCoroutine is not null)
        {
            StopRoutine(knockbackCoroutine);
        }

        knockbackCoroutine = StartRoutine(KnockBackRoutine(direction * force));
    }

    /// <summary>Death by damage.</summary>
    public void Die()
    {
        if (isDie)
        {
            return;
        }

        isCannotMove = false;
        isDie = true;
        playerAnimator?.Die();
        PlaySfx(SoundName.SfxDeath);
        if (PlayType() == GamePlayType.StealHomeAlone)
        {
            UIManager.Instance?.losePanel?.Init();
        }
    }

    /// <summary>Death by a hazard or an attack; opens no panel itself.</summary>
    public void Die(PopupType popupType)
    {
        if (isDie)
        {
            return;
        }

        isCannotMove = false;
        isDie = true;
        playerAnimator?.Moving(false);
        if (playerMove is not null)
        {
            playerMove.useJoystick = false;
        }

        playerAnimator?.Die();
        PlaySfx(SoundName.SfxDeath);
    }

    /// <summary>Back to life with full health; hazards stay disarmed until the next round set-up.</summary>
    public void Revive()
    {
        PlayerEndGameCamera?.OffCam();
        FollowPlayer.Instance?.ResetCam();
        if (playerMove is not null)
        {
            playerMove.useJoystick = true;
        }

        if (Damageable is not null)
        {
            Damageable.HPCur = Damageable.HP;
        }

        playerAnimator?.SetIDle();
        isDie = false;
        isCannotMove = false;
        if (playerHealth is not null)
        {
            playerHealth.isTrigger = false;
        }
    }

    /// <summary>The win pose: input off, win camera on, confetti.</summary>
    public void OnWin()
    {
        if (playerMove is not null)
        {
            playerMove.useJoystick = false;
        }

        isCannotMove = true;
        playerAnimator?.SetWin(true);
        virtuarCamWin?.SceneObject.SetActive(true);
        isWin = true;
        conFetti?.Play();
    }

    private System.Collections.IEnumerator EatPauseRoutine()
    {
        yield return new WaitSeconds(EatPause);
        isCannotMove = false;
        PlaySfx(SoundName.SfxCollectGift);
    }

    private System.Collections.IEnumerator KnockBackRoutine(Vector3 target)
    {
        isKnockback = true;
        isCannotMove = true;
        float elapsed = 0f;
        while (elapsed < KnockBackTime)
        {
            elapsed += GameTime.Delta;
            float t = Maths.Clamp01(1f - MathF.Pow(1f - (elapsed / KnockBackTime), 3f));
            if (rb is not null)
            {
                rb.Velocity = target * (1f - t);
            }

            yield return null;
        }

        if (rb is not null)
        {
            rb.Velocity = Vector3.Zero;
        }

        isKnockback = false;
        isCannotMove = false;
        knockbackCoroutine = null;
    }

    private static void PlaySfx(SoundName sound) => AudioManager.Instance?.PlaySfx(sound, false);

    private static GamePlayType? PlayType() => GameManager.Instance?.gameModeCSO?.GamePlayType;
}

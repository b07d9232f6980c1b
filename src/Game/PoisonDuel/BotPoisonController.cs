using System.Collections;
using Marrowby.Engine;

namespace _Marrowby.Scripts.ModePoison;

/// <summary>
/// The duel's opponent: poisons one candy in secret, then on each of its turns waits a human-looking
/// moment and eats a candy, avoiding its own poison while it can. It does not know the player's poison.
/// With <see cref="EnableDeterministicLose"/> on it eats poison once it has eaten a number of candies that
/// grows with the player's win streak.
/// </summary>
public class BotPoisonController : Component
{
    private const float InjectWait = 1f;
    private const float ThinkMin = 1.5f;
    private const float ThinkMax = 3.5f;
    private const int ShortStreak = 4;
    private const int LongStreak = 9;

    public PlayerAnimator? botAnimator;

    /// <summary>The bot's model; taken from its children on wake when unset.</summary>
    public CharacterVisualConfig? characterVisualConfig;

    /// <summary>Models the bot can wear, one picked per duel.</summary>
    public List<CharacterVisualConfig> alternativeVisualConfigs = [];

    public ParticleSystem? eatParticleSystem;

    public bool enableDeterministicLose;

    /// <summary>Threshold while the player's streak is at most 4.</summary>
    public int loseThresholdIfStreakLessThan5 = 5;

    /// <summary>Threshold while the streak is 5 to 9.</summary>
    public int loseThresholdIfStreakLessThan10 = 10;

    /// <summary>The threshold of this duel.</summary>
    public int loseRoundThreshold = int.MaxValue;

    /// <summary>Candies eaten in this duel.</summary>
    public int botEatTurnCount;

    public bool EnableDeterministicLose
    {
        get => enableDeterministicLose;
        set => enableDeterministicLose = value;
    }

    /// <summary>Takes the seat for a new duel: a fresh look, the sitting pose, count 0 and the threshold of the current streak.</summary>
    public void SitDown()
    {
        SetupVisual();
        botAnimator?.SitDown();
        characterVisualConfig?.ResetCharShatter();
        botEatTurnCount = 0;
        InitializeLoseThreshold();
    }

    public void DoInjectTurn(List<CandyPoison> allCandies, Action? onComplete) => StartRoutine(InjectRoutine(allCandies, onComplete));

    /// <summary>Eats a candy after a pause; <paramref name="onEatAction"/> gets it. With nothing to eat nothing is called.</summary>
    public void DoEatTurn(List<CandyPoison> allCandies, Action<CandyPoison>? onEatAction) => StartRoutine(EatRoutine(allCandies, onEatAction));

    public void PlayWinAnim() => botAnimator?.OnWin();

    public void PlayLoseAnim() => botAnimator?.Die();

    public void PlayEatEffect() => eatParticleSystem?.Play();

    /// <summary>5 for a streak up to 4, 10 for 5 to 9, never from 10 or without a profile.</summary>
    public void InitializeLoseThreshold()
    {
        var profile = GameManager.Instance?.playerProfile;
        if (profile is null)
        {
            loseRoundThreshold = int.MaxValue;
            return;
        }
        var streak = profile.StreakCount;
        loseRoundThreshold = streak <= ShortStreak ? loseThresholdIfStreakLessThan5
            : streak <= LongStreak ? loseThresholdIfStreakLessThan10
            : int.MaxValue;
    }

    /// <summary>Wears one of the alternative models, chosen at random; without any the scene model stays.</summary>
    public void SetupVisual()
    {
        if (alternativeVisualConfigs.Count == 0)
        {
            return;
        }
        var picked = alternativeVisualConfigs[Rng.Range(0, alternativeVisualConfigs.Count)];
        foreach (var visual in alternativeVisualConfigs)
        {
            visual?.SceneObject.SetActive(false);
        }
        picked.SceneObject.SetActive(true);
        botAnimator?.Init(picked.Animator);
    }

    /// <summary>The candy the bot eats now, or null when none is left.</summary>
    public CandyPoison? ChooseCandy(List<CandyPoison> allCandies)
    {
        var candidates = allCandies.Where(static c => c is not null && !c.IsEaten).ToList();
        if (candidates.Count == 0)
        {
            return null;
        }
        CandyPoison? choice = null;
        if (enableDeterministicLose && botEatTurnCount >= loseRoundThreshold)
        {
            choice = Pick(candidates.Where(static c => c.IsPoisonedByPlayer).ToList())
                ?? Pick(candidates.Where(static c => c.IsPoisonedByBot).ToList());
        }
        return choice ?? Pick(candidates.Where(static c => !c.IsPoisonedByBot).ToList()) ?? candidates[0];
    }

    protected override void OnWake()
    {
        characterVisualConfig ??= GetComponentInChildren<CharacterVisualConfig>();
        InitializeLoseThreshold();
    }

    private IEnumerator InjectRoutine(List<CandyPoison> allCandies, Action? onComplete)
    {
        yield return new WaitSeconds(InjectWait);
        var open = allCandies.Where(static c => c is not null && !c.IsPoisonedByPlayer).ToList();
        if (Pick(open) is { } candy)
        {
            AudioManager.Instance?.PlaySfx(SoundName.Sfxplunger, false);
            candy.InjectPoison(false);
        }
        yield return new WaitSeconds(InjectWait);
        onComplete?.Invoke();
    }

    private IEnumerator EatRoutine(List<CandyPoison> allCandies, Action<CandyPoison>? onEatAction)
    {
        yield return new WaitSeconds(Rng.Range(ThinkMin, ThinkMax));
        var candy = ChooseCandy(allCandies);
        if (candy is null)
        {
            yield break;
        }
        botEatTurnCount += 1;
        if (botAnimator is not null)
        {
            botAnimator.SitEat();
            PlayEatEffect();
        }
        onEatAction?.Invoke(candy);
    }

    private static CandyPoison? Pick(List<CandyPoison> pool) => pool.Count == 0 ? null : pool[Rng.Range(0, pool.Count)];
}

using Marrowby.Engine;

/// <summary>
/// Timed power-ups of the player. Boosters start and stop through the booster signal; the jetpack
/// switches gravity off and the shield makes hazards harmless.
/// </summary>
public class PlayerBooster : Component
{
    /// <summary>The jetpack model, shown while the jetpack booster is on.</summary>
    public SceneObject? jetPackPrefabs;

    /// <summary>The shield model, shown while the shield booster is on.</summary>
    public SceneObject? shieldPrefabs;

    /// <summary>Active boosters, each at most once.</summary>
    public List<BoosterType> BoosterTypes = [];

    public Player? player;

    /// <summary>The most recently started stop timer.</summary>
    public Routine? _ieStopBooster;

    /// <summary>Round set-up: no boosters, hazards armed.</summary>
    public void SetInfo()
    {
        BoosterTypes = [];
        if (player?.playerHealth is { } health)
        {
            health.isTrigger = true;
        }

        if (_ieStopBooster is not null)
        {
            StopRoutine(_ieStopBooster);
            _ieStopBooster = null;
        }
    }

    /// <summary>True when <paramref name="type"/> is active.</summary>
    public bool BoosterUse(BoosterType type) => BoosterTypes.Count > 0 && BoosterTypes.Contains(type);

    /// <summary>Starts a booster for <paramref name="duration"/> seconds of game time (0: until stopped).</summary>
    public void UseBooster(BoosterType type, float duration)
    {
        if (BoosterTypes.Contains(type))
        {
            return;
        }

        BoosterTypes.Add(type);
        GameSignals.BoosterSignal.Dispatch(type, true);
        if (duration != 0f)
        {
            _ieStopBooster = StartRoutine(StopAfter(type, duration));
        }
    }

    /// <summary>Applies a booster's start or end.</summary>
    public void OnBoosterSignal(BoosterType type, bool use)
    {
        if (type == BoosterType.jetpack)
        {
            jetPackPrefabs?.SetActive(use);
        }
        else if (type == BoosterType.shield)
        {
            shieldPrefabs?.SetActive(use);
        }

        if (use)
        {
            if (!BoosterTypes.Contains(type))
            {
                BoosterTypes.Add(type);
            }
        }
        else
        {
            BoosterTypes.Remove(type);
        }

        ApplyEffect(type, use);
    }

    protected override void OnWake() => player = GetComponent<Player>();

    protected override void OnFirstFrame() => player ??= GetComponent<Player>();

    protected override void OnEnabled()
    {
        GameSignals.BoosterSignal.RemoveListener(OnBoosterSignal);
        GameSignals.BoosterSignal.AddListener(OnBoosterSignal);
    }

    protected override void OnDisabled() => GameSignals.BoosterSignal.RemoveListener(OnBoosterSignal);

    private void ApplyEffect(BoosterType type, bool use)
    {
        var p = player;
        if (p is null)
        {
            return;
        }

        if (type == BoosterType.jetpack && p.rb is { } body)
        {
            body.UseGravity = !use;
            if (use)
            {
                body.Velocity = Vector3.Zero;
            }
            else
            {
                p.isFlying = false;
            }
        }
        else if (type == BoosterType.shield)
        {
            if (use)
            {
                p.isCannotMove = false;
            }

            if (p.playerHealth is { } health)
            {
                health.isTrigger = !use;
                health.IsShielded = use;
            }

            if (p.Damageable is { } damageable)
            {
                damageable.HasSheild = use;
            }
        }
    }

    private System.Collections.IEnumerator StopAfter(BoosterType type, float duration)
    {
        yield return new WaitSeconds(duration);
        if (BoosterTypes.Remove(type))
        {
            GameSignals.BoosterSignal.Dispatch(type, false);
        }
    }
}

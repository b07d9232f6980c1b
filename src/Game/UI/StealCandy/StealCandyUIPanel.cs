using _Marrowby.Scripts.CandySystem;
using _Marrowby.Scripts.ModeControl;
using Marrowby.Engine;

namespace _Marrowby.Scripts.UI;

/// <summary>
/// The steal-candy HUD: candies against the quota, the phase countdown, the grandmother's state, the chase
/// warning, an FPS counter while debugging, the action buttons and the two rewarded offers.
/// Its listeners end with the panel, so a destroyed HUD is never called.
/// </summary>
public class StealCandyUIPanel : StealRoundHud
{
    private const float FpsSmoothing = 0.1f;

    /// <summary>Candy counter.</summary>
    public Text? txtCandy;

    /// <summary>Last quota read from the candy manager.</summary>
    public int CandyMax;

    /// <summary>The round's candies, set by <see cref="SetInfo"/>.</summary>
    public CandyManager? candyManager;

    /// <summary>The round manager.</summary>
    public StealCandyManager? stealCandyManager;

    /// <summary>Smoothed unscaled frame time of the FPS counter.</summary>
    public float deltaTime;

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        GameSignals.CandyUpdateSignal.RemoveListener(UpdateCandy);
        GameSignals.CandyUpdateSignal.AddListener(UpdateCandy);
        ListenTo(StealCandyManager.Instance);
        BindCommonButtons();
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        GameSignals.CandyUpdateSignal.RemoveListener(UpdateCandy);
        StopListening();
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (stealCandyManager is null)
        {
            stealCandyManager = StealCandyManager.Instance;
        }
        else
        {
            ShowTimeLeft(stealCandyManager.Timer);
        }

        deltaTime += (GameTime.UnscaledDelta - deltaTime) * FpsSmoothing;
        if (deltaTime > 0f)
        {
            ShowFps(FramesPerSecond(deltaTime));
        }
    }

    /// <summary>
    /// The frame rate of a smoothed frame time, rounded up. The smoothing settles a hair off the true frame
    /// time, so the rate is first rounded to a thousandth: a steady 60 frames a second shows 60, not 61.
    /// </summary>
    public static int FramesPerSecond(float smoothedFrameTime) => (int)Math.Ceiling(Math.Round(1.0 / smoothedFrameTime, 3));

    /// <summary>Once the player exists: takes the round's references and shows the counter.</summary>
    public void SetInfo()
    {
        stealCandyManager = StealCandyManager.Instance;
        candyManager = stealCandyManager?.candyManager;
        CandyMax = candyManager?.CandyMax ?? 0;
        player = stealCandyManager?.player;
        ActiveWarring(false);
        ShowAbility(false, null);
        Show();
        UpdateCandy(player?.CandyEarned ?? 0);
    }

    /// <summary>Shows the count against the quota, as "7/20".</summary>
    public void UpdateCandy(int candy)
    {
        if (StealCandyManager.Instance?.candyManager is { } manager)
        {
            CandyMax = manager.CandyMax;
        }

        if (txtCandy is not null)
        {
            txtCandy.Value = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{candy}/{CandyMax}");
        }
    }

    /// <inheritdoc />
    public override void UseAbility()
    {
        player ??= ViewController.Instance?.gamePlayView?.Data?.PlayerController?.Player;
        player?.playerAbility?.TryUseAbility();
    }

    /// <inheritdoc />
    protected override global::Player? RoundPlayer() => StealCandyManager.Instance?.player;

    /// <inheritdoc />
    protected override void HighlightLoot() => stealCandyManager?.candyManager?.XRayCandy();

    /// <inheritdoc />
    protected override void StartNight() => (stealCandyManager ?? StealCandyManager.Instance)?.StartSleep();
}

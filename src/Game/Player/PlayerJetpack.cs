/*
 * Turns held buttons into vertical velocity on the player's body. The hold handlers set a flag,
 * OnFrame rewrites the speed on each frame while a flag is set, and a release writes zero once.
 * The booster signal reaches ResetMove while the component is enabled; PlayerBooster handles
 * gravity on that same signal.
 */
using Marrowby.Engine;

/// <summary>Follows the jetpack booster and moves the body up or down while its hold buttons are pressed.</summary>
public class PlayerJetpack : Component
{
    public Player? player;
    public bool _isMovingUp;
    public bool _isMovingDown;

    /// <summary>The jetpack booster is on.</summary>
    public bool IsUseJetpack;

    /// <summary>Follows the jetpack booster's start and end.</summary>
    public void ResetMove(BoosterType type, bool use)
    {
        if (type != BoosterType.jetpack)
        {
            return;
        }

        IsUseJetpack = use;
        if (!use)
        {
            // Clears both holds so that a button still pressed when the booster ends stops driving
            // the body.
            _isMovingUp = false;
            _isMovingDown = false;
        }
    }

    /// <summary>The fly button is pressed.</summary>
    public void OnButtonDown() => SetFlying(true);

    /// <summary>The fly button is released.</summary>
    public void OnButtonUp() => SetFlying(false);

    public void OnMoveUpHoldStart() => Hold(ref _isMovingUp, true);

    public void OnMoveUpHoldEnd() => Hold(ref _isMovingUp, false);

    public void OnMoveDownHoldStart() => Hold(ref _isMovingDown, true);

    public void OnMoveDownHoldEnd() => Hold(ref _isMovingDown, false);

    protected override void OnWake() => player ??= GetComponent<Player>();

    protected override void OnEnabled()
    {
        // Removing first keeps ResetMove from being registered twice.
        GameSignals.BoosterSignal.RemoveListener(ResetMove);
        GameSignals.BoosterSignal.AddListener(ResetMove);
    }

    protected override void OnDisabled() => GameSignals.BoosterSignal.RemoveListener(ResetMove);

    protected override void OnFirstFrame()
    {
        player ??= GetComponent<Player>();
        SetFlying(false);
        _isMovingUp = false;
        _isMovingDown = false;
    }

    protected override void OnFrame()
    {
        if (player is null)
        {
            return;
        }

        // Up wins when both are held: with jumpForce 5 the vertical speed is 5, and -5 when down
        // alone is held.
        if (_isMovingUp)
        {
            SetVerticalSpeed(player.playerConfig.jumpForce);
        }
        else if (_isMovingDown)
        {
            SetVerticalSpeed(-player.playerConfig.jumpForce);
        }
    }

    private void Hold(ref bool flag, bool held)
    {
        flag = held;
        // Stops vertical motion on press and release alike; if a flag is still set, the next
        // OnFrame applies its speed again.
        SetVerticalSpeed(0f);
    }

    private void SetFlying(bool flying)
    {
        if (player is not null)
        {
            player.isFlying = flying;
        }
    }

    private void SetVerticalSpeed(float speed)
    {
        if (player?.rb is { } body)
        {
            var v = body.Velocity;
            // Keeps x and z so that walking or a knock-back continues sideways.
            body.Velocity = new Vector3(v.x, speed, v.z);
        }
    }
}

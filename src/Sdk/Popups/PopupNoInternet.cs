/*
 * Polls reachability from a routine that runs while the claimed instance is enabled, and shows or
 * hides the popup when the result changes. ForceCheck takes the same path between polls. Show and
 * Hide also start and stop a second routine that turns the loading image, around the base class's
 * scale animation.
 */
using System.Collections;
using Marrowby.Engine;

namespace Plinth;

/// <summary>Watches connectivity and covers the screen while the device is offline; one instance lives across scene loads.</summary>
public sealed class PopupNoInternet : PopupBase
{
    /// <summary>Shortest real seconds between two checks.</summary>
    public const float MIN_CHECK_INTERVAL = 0.25f;

    private static readonly WorldLocal<PopupNoInternet?> Live = new();

    public float checkInterval = 1f;
    public Transform? loading;
    public float rotateSpeed = 180f;
    public bool rotateUseUnscaledTime = true;

    /// <summary>
    /// Starts as online, so a first check that finds a connection does nothing.
    /// </summary>
    private bool _lastOffline;
    private Routine? _monitorRoutine;
    private Routine? _spinRoutine;

    public static PopupNoInternet? INSTANCE => Live.Value.OrNull();

    /// <summary>Checks connectivity now.</summary>
    public static void ForceCheck() => INSTANCE?.CheckConnectivity();

    public override void Show()
    {
        // Stops a running spin first, as two at once would double the speed.
        StopSpin();
        _spinRoutine = SceneObject.ActiveInHierarchy ? StartRoutine(Spin()) : null;
        base.Show();
    }

    public override void Hide()
    {
        StopSpin();
        base.Hide();
    }

    protected override void OnWake() => ClaimSingleInstance(Live);

    protected override void OnEnabled()
    {
        // Only the instance that won the claim monitors; a rejected copy must not poll too.
        if (INSTANCE == this)
        {
            _monitorRoutine = StartRoutine(Monitor());
        }
    }

    protected override void OnDisabled()
    {
        if (_monitorRoutine is not null)
        {
            StopRoutine(_monitorRoutine);
            _monitorRoutine = null;
        }
        StopSpin();
    }

    private void CheckConnectivity()
    {
        var offline = !SdkServices.Reachability.IsInternetReachable;
        if (offline == _lastOffline)
        {
            return;
        }
        // Stored before acting, so later polls with the same result return early instead of
        // restarting the animation.
        _lastOffline = offline;
        if (offline)
        {
            Show();
        }
        else
        {
            Hide();
        }
    }

    private IEnumerator Monitor()
    {
        yield return null;
        while (true)
        {
            CheckConnectivity();
            // An interval of 0 waits 0.25 seconds, so the loop cannot check on every frame.
            yield return new WaitRealSeconds(MathF.Max(checkInterval, MIN_CHECK_INTERVAL));
        }
    }

    private IEnumerator Spin()
    {
        while (true)
        {
            yield return null;
            var dt = rotateUseUnscaledTime ? GameTime.UnscaledDelta : GameTime.Delta;
            // At speed 180, a frame of 0.02 seconds turns z by -3.6.
            loading?.Rotate(new Vector3(0f, 0f, -rotateSpeed * dt));
        }
    }

    private void StopSpin()
    {
        if (_spinRoutine is not null)
        {
            StopRoutine(_spinRoutine);
            _spinRoutine = null;
        }
    }
}

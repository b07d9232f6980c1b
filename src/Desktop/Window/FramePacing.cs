namespace Marrowby.Desktop;

/// <summary>
/// How frames are held to the target rate: by the display's vertical sync when its refresh rate is a
/// whole multiple of the target (swapping every so many refreshes), otherwise by the frame limiter with
/// sync off. Using both at once drifts apart and drops a frame every few seconds.
/// </summary>
/// <param name="SwapInterval">Refreshes a frame waits for; 0 swaps at once.</param>
/// <param name="UseLimiter">Whether the frame limiter holds the rate.</param>
internal readonly record struct FramePacing(int SwapInterval, bool UseLimiter)
{
    /// <summary>How far a refresh rate may be from a whole multiple of the target and still count as one.</summary>
    public const float Tolerance = 0.03f;

    /// <summary>The pacing for a display refreshing <paramref name="refreshRate"/> times a second (0 when unknown).</summary>
    public static FramePacing Choose(float refreshRate, int targetFrameRate)
    {
        if (targetFrameRate <= 0)
        {
            return new FramePacing(refreshRate > 0f ? 1 : 0, UseLimiter: false);
        }
        if (refreshRate <= 0f)
        {
            return new FramePacing(0, UseLimiter: true);
        }
        var ratio = refreshRate / targetFrameRate;
        var interval = (int)MathF.Round(ratio);
        if (interval >= 1 && MathF.Abs(ratio - interval) <= Tolerance * interval)
        {
            return new FramePacing(interval, UseLimiter: false);
        }
        return new FramePacing(0, UseLimiter: true);
    }
}

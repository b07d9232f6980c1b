/*
 * Gives routines a fixed set of ready delays to yield by name instead of building a wait at each
 * step. The static initialiser fills the fields once and readonly keeps them from being swapped,
 * so changing a length here changes the pause in every routine that yields that field. In the
 * numbered names p stands for the decimal point, so Wait0p25Secs lasts 0.25 seconds, and the
 * endings Sec and Secs mean the same. The constructor argument decides the length, and a few names
 * only come near it.
 */
using Marrowby.Engine;

namespace Korvane.Core.Runtime.Utils;

/// <summary>
/// Wait objects made once and yielded by every routine, so that waiting allocates nothing. A wait object
/// holds only its length, so sharing one is safe. All but <see cref="WaitForFrame"/> count scaled game seconds.
/// </summary>
public static class WaitUtils
{
    /// <summary>Waits for the end of the current frame.</summary>
    public static readonly WaitEndOfFrame WaitForFrame = WaitEndOfFrame.Instance;

    public static readonly WaitSeconds Wait0Sec = new(0f);
    public static readonly WaitSeconds Wait0p001Sec = new(0.001f);
    public static readonly WaitSeconds Wait0p005Sec = new(0.005f);
    public static readonly WaitSeconds Wait0p01Sec = new(0.01f);
    public static readonly WaitSeconds Wait0p02Sec = new(0.02f);
    /// <summary>
    /// Lasts 15 milliseconds, less than Wait0p02Sec above it; the list is not strictly in rising
    /// order.
    /// </summary>
    public static readonly WaitSeconds Wait0p015Sec = new(0.015f);
    public static readonly WaitSeconds Wait0p03Sec = new(0.03f);
    public static readonly WaitSeconds Wait0p05Sec = new(0.05f);
    public static readonly WaitSeconds Wait0p1Sec = new(0.1f);
    public static readonly WaitSeconds Wait0p12Sec = new(0.12f);
    public static readonly WaitSeconds Wait0p15Sec = new(0.15f);
    public static readonly WaitSeconds Wait0p2Sec = new(0.2f);
    public static readonly WaitSeconds Wait0p25Secs = new(0.25f);
    public static readonly WaitSeconds Wait0p3Sec = new(0.3f);
    public static readonly WaitSeconds Wait0p35Sec = new(0.35f);
    public static readonly WaitSeconds Wait0p4Sec = new(0.4f);
    public static readonly WaitSeconds Wait0p5Sec = new(0.5f);
    public static readonly WaitSeconds Wait0p55Sec = new(0.55f);
    public static readonly WaitSeconds Wait0p6Sec = new(0.6f);
    /// <summary>
    /// Lasts 0.667 seconds, two thirds rounded to three places, so the name cuts the figure short.
    /// </summary>
    public static readonly WaitSeconds Wait0p66Sec = new(0.667f);
    public static readonly WaitSeconds Wait0p7Sec = new(0.7f);
    public static readonly WaitSeconds Wait0p8Sec = new(0.8f);
    public static readonly WaitSeconds Wait0p9Sec = new(0.9f);
    public static readonly WaitSeconds Wait1Sec = new(1f);
    public static readonly WaitSeconds Wait1p1Sec = new(1.1f);
    public static readonly WaitSeconds Wait1p2Sec = new(1.2f);
    /// <summary>
    /// Lasts 1.333 seconds, four thirds rounded, which is 33 milliseconds longer than the name
    /// reads.
    /// </summary>
    public static readonly WaitSeconds Wait1p3Sec = new(1.333f);
    public static readonly WaitSeconds Wait1p4Sec = new(1.4f);
    public static readonly WaitSeconds Wait1p5Sec = new(1.5f);
    public static readonly WaitSeconds Wait1p533Sec = new(1.533f);
    public static readonly WaitSeconds Wait1p6Sec = new(1.6f);
    public static readonly WaitSeconds Wait1p7Sec = new(1.7f);
    public static readonly WaitSeconds Wait1p8Sec = new(1.8f);
    public static readonly WaitSeconds Wait1p9Sec = new(1.9f);
    public static readonly WaitSeconds Wait2Secs = new(2f);
    public static readonly WaitSeconds Wait3Secs = new(3f);
    public static readonly WaitSeconds Wait3p5Secs = new(3.5f);
    public static readonly WaitSeconds Wait4Secs = new(4f);
    public static readonly WaitSeconds Wait4p1Sec = new(4.1f);
    public static readonly WaitSeconds Wait4p65Secs = new(4.65f);
    public static readonly WaitSeconds Wait5Secs = new(5f);
    public static readonly WaitSeconds Wait8Secs = new(8f);
    /// <summary>
    /// The one length its name does not tell: 0.08 seconds, between Wait0p05Sec and Wait0p1Sec.
    /// </summary>
    public static readonly WaitSeconds Text = new(0.08f);
}

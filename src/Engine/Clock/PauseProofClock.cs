using System.Diagnostics;

namespace Marrowby.Engine;

/// <summary>
/// The present date and time as a monotonic counter sees it: read once from the device at start and
/// then advanced by elapsed time only, so setting the device clock forwards or back moves nothing.
/// A world may hand in its own <see cref="IDateClock"/> as a service (tests use a manual one).
/// </summary>
public sealed class PauseProofClock : IDateClock
{
    private static readonly PauseProofClock Shared = new();

    private readonly DateTime _origin = DateTime.Now;
    private readonly long _start = Stopwatch.GetTimestamp();

    /// <inheritdoc />
    public DateTime Now => _origin + Stopwatch.GetElapsedTime(_start);

    /// <summary>The present from the current world's date clock, or from the shared monotonic one.</summary>
    public static DateTime Current => (World.CurrentOrNull?.GetService<IDateClock>() ?? Shared).Now;
}

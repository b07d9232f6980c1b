namespace Plinth;

/// <summary>A paid impression as the mediation SDK reports it.</summary>
/// <param name="AdUnitId">The unit id that was shown.</param>
/// <param name="NetworkName">The network that filled it.</param>
/// <param name="Placement">The placement the SDK reports.</param>
/// <param name="Revenue">Revenue in US dollars.</param>
public sealed record AdImpression(string AdUnitId, string NetworkName, string? Placement, double Revenue);

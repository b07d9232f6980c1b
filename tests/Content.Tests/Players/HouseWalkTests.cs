using Xunit.Abstractions;

namespace Marrowby.Content.Tests.Players;

/// <summary>
/// The player walked through every house: pushed at 45 degrees into each wall and piece of furniture it keeps at
/// least half its speed along it, and it climbs each flight and crosses each doorway at the first try.
/// </summary>
public sealed class HouseWalkTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>The least share of walking speed a push into a face must keep along it.</summary>
    private const float LeastShare = 0.5f;

    private readonly World _world = new(new WorldSetup { Seed = 4 });
    private IDisposable? _scope;

    public static TheoryData<string> Houses => [.. HouseWalk.MapIds];

    public void Dispose()
    {
        _scope?.Dispose();
        _world.Dispose();
    }

    [Theory]
    [MemberData(nameof(Houses))]
    public void The_player_slides_along_what_it_walks_into_and_climbs_and_crosses_at_the_first_try(string mapId)
    {
        _scope = _world.Enter();
        var report = HouseWalk.Build(_world, mapId).Walk();

        var snags = report.Pushes.Where(p => p.Share < LeastShare).OrderBy(p => p.Share).ToList();
        var stuck = report.Climbs.Where(c => !c.Done || c.Share < LeastShare).ToList();
        var blocked = report.Crossings.Where(c => !c.Done).ToList();
        var least = report.Pushes.Min(p => p.Share);
        var leastClimb = report.Climbs.Select(c => c.Share).DefaultIfEmpty(1f).Min();
        var walls = report.Pushes.Count(p => p.Name.Contains(" wall ", StringComparison.Ordinal));
        var pieces = report.Pushes.Where(p => p.Name.Contains('/', StringComparison.Ordinal)).Select(p => p.Name).Distinct().Count();
        output.WriteLine($"{mapId}: pushes {report.Pushes.Count} ({walls} into walls, the rest into the {pieces} of {report.Pieces} pieces of furniture with a clear face), least share {least:0.00}, below {LeastShare}: {snags.Count}; " +
            $"stairs failed {stuck.Count}/{report.Climbs.Count} (least share {leastClimb:0.00}); doorways failed {blocked.Count}/{report.Crossings.Count}");
        foreach (var line in snags.Select(p => $"snag {p.Share:0.00} {p.Name} from {p.Start} way {p.Way}")
            .Concat(stuck.Select(c => $"stair {c.Name} from {c.Start}: share {c.Share:0.00}, top reached {c.Done}"))
            .Concat(blocked.Select(c => $"door {c.Name}: {c.Start} to {c.End}")))
        {
            output.WriteLine($"{mapId} {line}");
        }

        // Every house has walls, furniture and doorways to walk into; the storeyed ones have stairs.
        Assert.True(walls >= 8, "too few clear wall faces");
        Assert.True(pieces >= 8, "too few pieces of furniture with a clear face");
        Assert.NotEmpty(report.Crossings);
        Assert.True(snags.Count == 0, $"{snags.Count} of {report.Pushes.Count} pushes kept under half the speed; least {least:0.00}: {snags.FirstOrDefault()?.Name}");
        Assert.True(stuck.Count == 0, $"{stuck.Count} of {report.Climbs.Count} climbs failed: {string.Join("; ", stuck.Select(c => c.Name))}");
        Assert.True(blocked.Count == 0, $"{blocked.Count} of {report.Crossings.Count} crossings failed: {string.Join("; ", blocked.Take(5).Select(c => c.Name))}");
    }
}

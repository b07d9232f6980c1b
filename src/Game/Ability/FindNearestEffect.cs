/*
 * Measures the distance from the player to each collectible of the round, outlines the nearest one
 * and starts a routine on the player that hangs a line over it. The routine, not Remove, takes the
 * line away after its wait.
 */
using _Marrowby.Scripts.CandySystem;
using Marrowby.Engine;

namespace _Marrowby.Scripts.Ability;

/// <summary>Radar: outlines the nearest candy or loot pile and marks it with a line from above for a while.</summary>
public class FindNearestEffect(float radius) : IAbilityEffect
{
    private const float MarkerSeconds = 30f;
    private const float MarkerHeight = 2f;
    private const float LineWidth = 0.1f;

    /// <summary>Kept for designers; the search is not limited by it.</summary>
    public float radius = radius;

    public void Apply(global::Player player, SceneObject? target)
    {
        ICollectible? best = null;
        float bestDistance = float.PositiveInfinity;
        var here = player.Transform.Position;
        foreach (var candidate in AbilityRound.Collectibles())
        {
            float distance = Vector3.Distance(here, candidate.GetTransform().Position);
            // Strictly less, so of two equally near candidates the first listed wins.
            if (distance < bestDistance)
            {
                best = candidate;
                bestDistance = distance;
            }
        }

        // With no collectibles, as outside the steal rounds, the use ends without buff effect or
        // marker.
        if (best is null)
        {
            return;
        }

        player.PlayFxBuff();
        best.ActiveOutlineForever(true);
        player.StartRoutine(Marker(best.GetTransform()));
    }

    public void Remove(global::Player player, SceneObject? target)
    {
    }

    private static System.Collections.IEnumerator Marker(Transform target)
    {
        var marker = new SceneObject("CookieIndicator");
        marker.Transform.Position = target.Position + (Vector3.Up * MarkerHeight);
        marker.Transform.SetParent(target, true);
        var line = marker.AddComponent<LineRenderer>();
        line.StartWidth = LineWidth;
        line.EndWidth = LineWidth;
        line.UseWorldSpace = false;
        line.PositionCount = 2;
        line.SetPosition(0, Vector3.Zero);
        // Points are local to the marker, so the line runs from 2 above the target down to its
        // position.
        line.SetPosition(1, Vector3.Down * MarkerHeight);
        yield return new WaitSeconds(MarkerSeconds);
        // As a child of the target, the marker may have been destroyed with it during the wait.
        if (!marker.Exists())
        {
            yield break;
        }

        if (GameManager.Instance is { } manager)
        {
            manager.DestroyAnyEntity(marker);
        }
        else
        {
            EngineObject.Destroy(marker);
        }
    }
}

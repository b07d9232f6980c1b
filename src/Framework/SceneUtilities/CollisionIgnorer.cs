/*
 * Applies one ignore setting to each pairing of a collider from the first group with one from the
 * second, on request or at wake-up.
 */
using Marrowby.Engine;

namespace Tessel;

/// <summary>Switches physics collisions on or off between every pair of two collider groups.</summary>
public sealed class CollisionIgnorer : Component
{
    public Collider?[]? colliders1;
    public Collider?[]? colliders2;

    [Bool3.Name("Allow", "Ignore", "None")]
    public Bool3 ignoreOnAwake;

    public void ToggleIgnore(bool b)
    {
        if (colliders1 is null || colliders2 is null)
        {
            return;
        }
        foreach (var a in colliders1)
        {
            foreach (var c in colliders2)
            {
                // Dead or empty entries are skipped: 2 live colliders against 3 make 6 calls.
                if (a.Exists() && c.Exists())
                {
                    Physics.IgnoreCollision(a!, c!, b);
                }
            }
        }
    }

    public void SetIgnore() => ToggleIgnore(true);

    public void SetAllow() => ToggleIgnore(false);

    protected override void OnWake()
    {
        // None leaves the pairs untouched, while false actively allows their collisions.
        if (!ignoreOnAwake.IsNone)
        {
            ToggleIgnore(ignoreOnAwake.IsTrue);
        }
    }
}

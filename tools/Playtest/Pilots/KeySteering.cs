using Marrowby.Engine;

namespace Marrowby.Playtest.Pilots;

/// <summary>
/// Walks the player with W/A/S/D: a wanted heading becomes the keys of the nearest of the eight key headings,
/// turned by the camera, alternating between the two nearest so that their average follows the heading.
/// </summary>
internal sealed class KeySteering
{
    /// <summary>The keys of the eight headings, clockwise from straight ahead of the camera.</summary>
    private static readonly Key[][] SectorKeys =
    [
        [Key.W], [Key.W, Key.D], [Key.D], [Key.S, Key.D], [Key.S], [Key.S, Key.A], [Key.A], [Key.W, Key.A],
    ];

    private readonly HashSet<Key> _held = [];
    private float _headingCarry;

    /// <summary>The keys held now.</summary>
    public IReadOnlyCollection<Key> Held => _held;

    /// <summary>Adds the move keys for <paramref name="direction"/> (flat, world space) to <paramref name="keys"/>.</summary>
    public void AddMoveKeys(HashSet<Key> keys, Vector3 direction)
    {
        if (direction.Length < 1e-3f)
        {
            return;
        }

        var camera = Camera.Main?.Transform;
        var forward = camera is null ? Vector3.Zero : new Vector3(camera.Forward.x, 0f, camera.Forward.z);
        var right = camera is null ? Vector3.Zero : new Vector3(camera.Right.x, 0f, camera.Right.z);
        if (forward.Length < 1e-3f || right.Length < 1e-3f)
        {
            forward = new Vector3(0f, 0f, 1f);
            right = new Vector3(1f, 0f, 0f);
        }

        var x = Vector3.Dot(direction, right.Normalized);
        var y = Vector3.Dot(direction, forward.Normalized);
        var sector = MathF.Atan2(x, y) / (MathF.PI / 4f);
        var lower = MathF.Floor(sector);
        _headingCarry += sector - lower;
        var pick = (int)lower;
        if (_headingCarry >= 1f)
        {
            _headingCarry -= 1f;
            pick++;
        }

        foreach (var key in SectorKeys[((pick % 8) + 8) % 8])
        {
            keys.Add(key);
        }
    }

    /// <summary>Presses the keys in <paramref name="wanted"/> that are up and lets go of the held ones not in it.</summary>
    public void Apply(InputSystem input, HashSet<Key> wanted)
    {
        foreach (var key in _held.Except(wanted).ToList())
        {
            input.Enqueue(InputEvent.KeyReleased(key));
            _held.Remove(key);
        }

        foreach (var key in wanted.Except(_held).ToList())
        {
            input.Enqueue(InputEvent.KeyPressed(key));
            _held.Add(key);
        }
    }
}

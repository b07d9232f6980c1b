using Marrowby.Engine;

namespace Marrowby.Playtest.Cameras;

/// <summary>
/// A player who wanders: holds random move keys for random spells, jumps now and then, and drags the look area
/// in random directions and lengths, as the monkey does, so that the camera meets corners a purposeful pilot
/// never walks into.
/// </summary>
internal sealed class WanderPilot : IPilot
{
    /// <summary>Most seconds one set of move keys is held.</summary>
    private const float LongestStride = 2.5f;

    /// <summary>Chance a frame that a jump is pressed.</summary>
    private const double JumpChance = 0.01;

    /// <summary>Chance a frame that a drag starts when none is under way.</summary>
    private const double DragChance = 0.06;

    /// <summary>Most frames one drag lasts.</summary>
    private const int LongestDrag = 40;

    /// <summary>Most pixels a drag moves in one frame, either way.</summary>
    private const float DragSpeed = 30f;

    /// <summary>Share of the screen (from the bottom left) inside which a drag starts: clear of every control.</summary>
    private static readonly (Vector2 Low, Vector2 High) DragArea = (new Vector2(0.35f, 0.45f), new Vector2(0.65f, 0.75f));

    private static readonly Key[][] Strides =
    [
        [], [Key.W], [Key.W], [Key.W, Key.D], [Key.D], [Key.S, Key.D], [Key.S], [Key.S, Key.A], [Key.A], [Key.W, Key.A],
    ];

    private readonly Random _random;
    private readonly Pointer _pointer;
    private readonly HashSet<Key> _held = [];
    private Key[] _stride = [];
    private float _strideUntil;

    public WanderPilot(int seed, Pointer pointer)
    {
        _random = new Random(seed);
        _pointer = pointer;
    }

    /// <inheritdoc/>
    public string Status => "wandering, keys " + string.Join("", _held);

    /// <inheritdoc/>
    public bool Steer(InputSystem input, float time)
    {
        if (SceneObject.FindFirst<global::Player>() is null)
        {
            return false;
        }

        if (time >= _strideUntil)
        {
            _stride = Strides[_random.Next(Strides.Length)];
            _strideUntil = time + ((float)_random.NextDouble() * LongestStride);
        }

        var wanted = new HashSet<Key>(_stride);
        if (_random.NextDouble() < JumpChance)
        {
            wanted.Add(Key.Space);
        }

        if (!_pointer.Busy && _random.NextDouble() < DragChance)
        {
            var from = new Vector2(
                Screen.Width * Between(DragArea.Low.x, DragArea.High.x),
                Screen.Height * Between(DragArea.Low.y, DragArea.High.y));
            var step = new Vector2(Between(-DragSpeed, DragSpeed), Between(-DragSpeed, DragSpeed) * 0.5f);
            _pointer.Drag(input, from, step, 2 + _random.Next(LongestDrag));
        }

        Apply(input, wanted);
        return true;
    }

    /// <inheritdoc/>
    public void Release(InputSystem input) => Apply(input, []);

    private float Between(float low, float high) => low + ((float)_random.NextDouble() * (high - low));

    private void Apply(InputSystem input, HashSet<Key> wanted)
    {
        foreach (var key in _held.Where(k => !wanted.Contains(k)).ToList())
        {
            input.Enqueue(InputEvent.KeyReleased(key));
            _held.Remove(key);
        }

        foreach (var key in wanted.Where(k => !_held.Contains(k)))
        {
            input.Enqueue(InputEvent.KeyPressed(key));
            _held.Add(key);
        }
    }
}

using _Marrowby.Scripts.ModePoison;
using Marrowby.Engine;

namespace Marrowby.Playtest;

/// <summary>
/// Plays the poison duel with the mouse as a person would: it poisons a random candy, then on each of its
/// turns eats a random candy that does not look poisoned. It never reads the hidden poison; it knows only
/// what the board shows. To lose, it eats the candy it poisoned itself.
/// </summary>
internal sealed class DuelPilot : IPilot
{
    /// <summary>Seconds it looks at the board before tapping, so every phase is seen on screen.</summary>
    private const float ThinkTime = 1.2f;

    /// <summary>Seconds between two taps, in case a tap missed.</summary>
    private const float TapGap = 0.6f;

    /// <summary>Aim a little above a candy's foot, at the middle of the sweet.</summary>
    private static readonly Vector3 SweetCentre = new(0f, 0.07f, 0f);

    private readonly Random _random;
    private readonly bool _lose;
    private readonly Pointer _pointer;
    private GameState _seen = GameState.GameOver;
    private float _seenSince;
    private float _nextTap;
    private int _taps;

    public DuelPilot(int seed, bool lose, Pointer pointer)
    {
        _random = new Random(seed);
        _lose = lose;
        _pointer = pointer;
    }

    public string Status
    {
        get
        {
            var duel = PoisonController.Instance;
            return duel is null ? "no duel" : FormattableString.Invariant($"{duel.currentState} eaten {duel.spawnedCandies.Count(c => c.IsEaten)} stars {duel.Star} taps {_taps}");
        }
    }

    public bool Steer(InputSystem input, float time)
    {
        var duel = PoisonController.Instance;
        if (duel is null)
        {
            return false;
        }
        if (duel.currentState != _seen)
        {
            _seen = duel.currentState;
            _seenSince = time;
        }
        var myMove = duel.currentState is GameState.Injecting or GameState.PlayerTurn
            && duel.inputController is { isInputActive: true };
        if (!myMove || time - _seenSince < ThinkTime || time < _nextTap || _pointer.Busy)
        {
            return true;
        }
        var candy = Choose(duel);
        var camera = Camera.Main;
        if (candy is null || camera is null)
        {
            return true;
        }
        var screen = camera.WorldToScreenPoint(candy.Transform.Position + SweetCentre);
        if (screen.z > 0f && _pointer.ClickAt(input, new Vector2(screen.x, screen.y)))
        {
            _taps++;
            _nextTap = time + TapGap;
        }
        return true;
    }

    public void Release(InputSystem input)
    {
    }

    /// <summary>What to tap: any candy to poison; then a candy that looks safe, or to lose one that looks poisoned.</summary>
    private CandyPoison? Choose(PoisonController duel)
    {
        var board = duel.spawnedCandies.Where(static c => c is not null && !c.IsDestroyed && !c.IsEaten && c.SceneObject.ActiveInHierarchy).ToList();
        if (duel.currentState == GameState.PlayerTurn)
        {
            var wanted = board.Where(c => LooksPoisoned(c) == _lose).ToList();
            board = wanted.Count > 0 ? wanted : board;
        }
        return board.Count == 0 ? null : board[_random.Next(board.Count)];
    }

    /// <summary>What the player sees: the poisoned look on the sweet.</summary>
    private static bool LooksPoisoned(CandyPoison candy) =>
        candy.meshRenderer is { } sweet && sweet.SharedMaterial is { } look && look == candy.poisonMaterial;
}

using Marrowby.Engine;
using Plinth;

namespace Marrowby.Playtest.Monkey;

/// <summary>
/// The monkey's hands: each frame they go on with a gesture under way or start a random one: a tap on a
/// button on screen or anywhere, a drag, a held key, a resize, a lost focus, a stalled frame, or a failed
/// advertisement.
/// </summary>
internal sealed class MonkeyHands
{
    /// <summary>Chance a frame that a new gesture starts when none is under way.</summary>
    private const double GestureChance = 0.3;

    /// <summary>Seconds of one stalled frame, as when the machine hangs for a moment.</summary>
    private const float StallSeconds = 0.75f;

    /// <summary>Frames a key is held or a drag lasts, at most.</summary>
    private const int MaxHoldFrames = 45;

    private static readonly Key[] Keys =
    [
        Key.W, Key.A, Key.S, Key.D, Key.UpArrow, Key.DownArrow, Key.LeftArrow, Key.RightArrow,
        Key.Space, Key.E, Key.C, Key.Q, Key.F, Key.Escape,
    ];

    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1920, 1080), (1024, 768), (800, 600), (640, 360)];

    private static readonly MediationFormat[] AdFormats = [MediationFormat.Interstitial, MediationFormat.Rewarded, MediationFormat.AppOpen];

    private readonly Random _random;
    private int _holdFrames;
    private Key? _heldKey;
    private Vector2? _dragFrom;
    private Vector2 _dragTo;
    private int _dragFrames;
    private bool _focusLost;
    private Vector2? _tapped;

    public MonkeyHands(int seed) => _random = new Random(seed);

    /// <summary>Seconds the next frame should last: a frame, or longer when this frame stalls.</summary>
    public float Act(InputSystem input, float frame)
    {
        if (_tapped is { } tap)
        {
            input.Enqueue(InputEvent.PointerReleased(MouseButton.Left, tap));
            _tapped = null;
        }

        if (_holdFrames > 0)
        {
            Hold(input);
            return frame;
        }

        if (_random.NextDouble() >= GestureChance)
        {
            return frame;
        }

        var roll = _random.NextDouble();
        switch (roll)
        {
            case < 0.45:
                TapButton(input);
                break;
            case < 0.55:
                Tap(input, RandomPoint());
                break;
            case < 0.70:
                StartDrag(input);
                break;
            case < 0.90:
                _heldKey = Keys[_random.Next(Keys.Length)];
                input.Enqueue(InputEvent.KeyPressed(_heldKey.Value));
                _holdFrames = 1 + _random.Next(MaxHoldFrames);
                break;
            case < 0.925:
                var (width, height) = Sizes[_random.Next(Sizes.Length)];
                Screen.Current.Resize(width, height);
                break;
            case < 0.95:
                input.Enqueue(new InputEvent(InputEventKind.FocusLost));
                _focusLost = true;
                _holdFrames = 1 + _random.Next(MaxHoldFrames);
                break;
            case < 0.975:
                return StallSeconds;
            default:
                FailAdvertisement();
                break;
        }

        return frame;
    }

    /// <summary>Lets go of whatever is held, so that the world is left without a stuck key or press.</summary>
    public void Release(InputSystem input)
    {
        _holdFrames = 1;
        Hold(input);
        if (_tapped is { } tap)
        {
            input.Enqueue(InputEvent.PointerReleased(MouseButton.Left, tap));
            _tapped = null;
        }
    }

    private void Hold(InputSystem input)
    {
        _holdFrames--;
        if (_dragFrom is { } from)
        {
            var t = _dragFrames == 0 ? 1f : 1f - (_holdFrames / (float)_dragFrames);
            var at = Vector2.Lerp(from, _dragTo, t);
            input.Enqueue(InputEvent.PointerMoved(at));
            if (_holdFrames == 0)
            {
                input.Enqueue(InputEvent.PointerReleased(MouseButton.Left, at));
                _dragFrom = null;
            }
        }

        if (_holdFrames > 0)
        {
            return;
        }

        if (_heldKey is { } key)
        {
            input.Enqueue(InputEvent.KeyReleased(key));
            _heldKey = null;
        }

        if (_focusLost)
        {
            input.Enqueue(new InputEvent(InputEventKind.FocusGained));
            _focusLost = false;
        }
    }

    private void TapButton(InputSystem input)
    {
        var buttons = MonkeyScreen.Controls();
        if (buttons.Count == 0)
        {
            Tap(input, RandomPoint());
            return;
        }

        Tap(input, buttons[_random.Next(buttons.Count)]);
    }

    private void Tap(InputSystem input, Vector2 at)
    {
        input.Enqueue(InputEvent.PointerMoved(at));
        input.Enqueue(InputEvent.PointerPressed(MouseButton.Left, at));
        _tapped = at;
    }

    private void StartDrag(InputSystem input)
    {
        var from = RandomPoint();
        _dragFrom = from;
        _dragTo = RandomPoint();
        _dragFrames = _holdFrames = 2 + _random.Next(MaxHoldFrames);
        input.Enqueue(InputEvent.PointerMoved(from));
        input.Enqueue(InputEvent.PointerPressed(MouseButton.Left, from));
    }

    private void FailAdvertisement()
    {
        var format = AdFormats[_random.Next(AdFormats.Length)];
        if (_random.Next(2) == 0)
        {
            SdkServices.LocalMediation.FailLoads(format, 1 + _random.Next(3));
        }
        else
        {
            SdkServices.LocalMediation.FailDisplays(format, 1 + _random.Next(3));
        }
    }

    private Vector2 RandomPoint() => new((float)_random.NextDouble() * Screen.Width, (float)_random.NextDouble() * Screen.Height);
}

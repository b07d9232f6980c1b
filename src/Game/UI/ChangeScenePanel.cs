using Korvane.UI;
using Marrowby.Engine;

/// <summary>
/// The full-screen curtain played when a round is created or reloaded. <see cref="Cover"/> closes it and holds it
/// closed, so a scene can be loaded and a level built under it; <see cref="Reveal"/> opens it again and its end
/// event hides it. <see cref="Init"/> plays the whole closing and opening at once. It lives with <see cref="GameManager"/>.
/// </summary>
public class ChangeScenePanel : BaseUI
{
    /// <summary>State of the whole transition: closing, a short hold, opening.</summary>
    public const string TransitionState = "Transition";

    /// <summary>State that closes the curtain and holds it closed.</summary>
    public const string CoverState = "Cover";

    /// <summary>State that opens a closed curtain.</summary>
    public const string RevealState = "Reveal";

    /// <summary>Plays the transition: its controller's default state.</summary>
    public Animator? anim;

    public EndAnimationEvent? onEndAnimation;

    private Action? _covered;
    private bool _closing;

    /// <summary>Whether the curtain is closed over the whole screen and held so until <see cref="Reveal"/>.</summary>
    public bool IsCovering { get; private set; }

    /// <summary>Whether the curtain is closing or closed, so a second <see cref="Cover"/> only waits with the first.</summary>
    public bool IsClosingOrCovering => _closing || IsCovering;

    /// <summary>Shows the panel and plays the transition.</summary>
    public void Init()
    {
        Show();
        ChangeScene();
    }

    /// <summary>Plays the transition again without showing the panel.</summary>
    public void ChangeScene()
    {
        var state = anim?.Controller?.Layers.FirstOrDefault()?.DefaultState;
        if (anim is not null && state is not null)
        {
            anim.Play(state.Name, 0, 0f);
        }
    }

    /// <summary>
    /// Closes the curtain over the screen and keeps it closed; <paramref name="covered"/> runs once it covers
    /// everything (at once when it already does). <paramref name="instant"/> snaps it shut in this frame, for a
    /// round that must not play on while it closes. Without a curtain to close it runs at once.
    /// </summary>
    public void Cover(Action? covered = null, bool instant = false)
    {
        if (IsCovering || !HasState(CoverState))
        {
            IsCovering = true;
            covered?.Invoke();
            return;
        }
        if (instant)
        {
            // Whole at once: a show that fades in would leave the next scene's first frames in view.
            ShowNow();
            anim!.Play(CoverState, 0, 1f);
            _closing = false;
            IsCovering = true;
            var waiting = _covered + covered;
            _covered = null;
            waiting?.Invoke();
            return;
        }
        _covered += covered;
        if (_closing)
        {
            return;
        }
        _closing = true;
        Show();
        anim!.Play(CoverState, 0, 0f);
    }

    /// <summary>Opens a closed curtain; it hides itself once open. Nothing happens when it is not closed.</summary>
    public void Reveal()
    {
        if (!IsCovering && !_closing)
        {
            return;
        }
        IsCovering = false;
        _closing = false;
        _covered = null;
        if (HasState(RevealState))
        {
            anim!.Play(RevealState, 0, 0f);
        }
        else
        {
            Hide();
        }
    }

    public void EndAnimation() => Hide();

    protected override void OnFirstFrame()
    {
        onEndAnimation ??= GetComponentInChildren<EndAnimationEvent>(true);
        if (onEndAnimation is not null)
        {
            onEndAnimation.onEndAnimation -= EndAnimation;
            onEndAnimation.onEndAnimation += EndAnimation;
        }
    }

    protected override void OnLateFrame()
    {
        // The animator has posed the curtain by now: once the closing clip has run out, the screen is covered.
        if (!_closing || anim is null)
        {
            return;
        }
        var state = anim.GetCurrentStateInfo(0);
        if (!state.IsName(CoverState) || state.NormalizedTime < 1f)
        {
            return;
        }
        _closing = false;
        IsCovering = true;
        var covered = _covered;
        _covered = null;
        covered?.Invoke();
    }

    private bool HasState(string name) => anim?.Controller?.Layers.FirstOrDefault()?.States.Any(s => s.Name == name) == true;
}

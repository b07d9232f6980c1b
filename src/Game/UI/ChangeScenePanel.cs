using Korvane.UI;
using Marrowby.Engine;

/// <summary>
/// The full-screen transition played when a round is created or reloaded. It covers the screen for exactly
/// the length of its clip, whose end event hides it. It lives with <see cref="GameManager"/>.
/// </summary>
public class ChangeScenePanel : BaseUI
{
    /// <summary>Plays the transition: its controller's default state.</summary>
    public Animator? anim;

    public EndAnimationEvent? onEndAnimation;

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
}

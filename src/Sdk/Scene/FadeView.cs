using System.Collections;
using Marrowby.Engine;

namespace Plinth;

/// <summary>A full-screen cross-fade: to opaque, swap the views, back to transparent. It stays active afterwards, fully transparent.</summary>
public sealed class FadeView : Component
{
    public Image? fadeImage;
    public float fadeDuration = 0.5f;

    /// <summary>Activates the fade and runs the cross-fade; returns at once.</summary>
    public void FadeToView(SceneObject? currentView, SceneObject? nextView)
    {
        SceneObject.SetActive(true);
        StartRoutine(CrossFade(currentView, nextView));
    }

    /// <summary>Sets the fade image's alpha, keeping its colour.</summary>
    public void SetAlpha(float a)
    {
        if (fadeImage is null)
        {
            return;
        }
        var color = fadeImage.Color;
        fadeImage.Color = new Color(color.r, color.g, color.b, a);
    }

    protected override void OnWake() => SetAlpha(0f);

    private IEnumerator CrossFade(SceneObject? currentView, SceneObject? nextView)
    {
        yield return StartRoutine(FadeTo(1f));
        currentView?.SetActive(false);
        nextView?.SetActive(true);
        yield return StartRoutine(FadeTo(0f));
    }

    private IEnumerator FadeTo(float target)
    {
        var start = fadeImage?.Color.a ?? 0f;
        var t = 0f;
        while (true)
        {
            yield return null;
            t += GameTime.Delta;
            if (t >= fadeDuration)
            {
                SetAlpha(target);
                yield break;
            }
            SetAlpha(start + (target - start) * Maths.Clamp01(t / fadeDuration));
        }
    }
}

/*
 * Builds the least screen structure a panel test needs, in whatever world is current, so a world
 * must be entered first. Rect makes the object, and Child and Panel add the wanted component on
 * top of it.
 */
using Korvane.UI;

namespace Marrowby.Game.Tests;

/// <summary>Small pieces of screen for panel tests.</summary>
public static class Ui
{
    public static RectTransform Rect(string name, Transform? parent = null)
    {
        var rect = new SceneObject(name).AddComponent<RectTransform>();
        if (parent is not null)
        {
            // The world pose is not kept, so the child takes its place relative to the parent.
            rect.SetParent(parent, keepWorldPose: false);
        }
        return rect;
    }

    public static T Child<T>(Transform parent, string name)
        where T : Component, new()
        => Rect(name, parent).SceneObject.AddComponent<T>();

    /// <summary>A hidden panel with a fading, background-free element.</summary>
    public static T Panel<T>(string name)
        where T : BaseUI, new()
    {
        var rect = Rect(name);
        rect.SceneObject.AddComponent<Canvas>();
        var element = rect.SceneObject.AddComponent<UIPanel>();
        element.useBackground = false;
        // Panels begin hidden, so a test that finds one visible knows it was shown.
        element.startHidden = true;
        element.inAnimations.fade.enabled = true;
        element.outAnimations.fade.enabled = true;
        var panel = rect.SceneObject.AddComponent<T>();
        panel.uiPanel = element;
        return panel;
    }
}

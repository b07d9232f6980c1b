using Korvane.Core.Runtime.Singleton;

/// <summary>
/// The gameplay scene's way to the live level: <c>ViewController.Instance.gamePlayView</c>, then its
/// controller, then the player. It sits under the same parent object as the level view.
/// </summary>
public class ViewController : Singleton<ViewController>
{
    /// <summary>Nothing reads it.</summary>
    public UIManager? uiManager;

    /// <summary>The level view of the current round.</summary>
    public GamePlayView? gamePlayView;

    public override void Init()
    {
    }

    /// <summary>Set-up-time fill: each empty reference takes the first match under this object's parent.</summary>
    public void OnValidate()
    {
        var parent = Transform.Parent;
        if (parent is null)
        {
            return;
        }
        uiManager ??= parent.SceneObject.GetComponentInChildren<UIManager>(true);
        gamePlayView ??= parent.SceneObject.GetComponentInChildren<GamePlayView>(true);
    }
}

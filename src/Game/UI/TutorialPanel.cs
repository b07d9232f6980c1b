using Korvane.UI;
using Marrowby.Engine;

/// <summary>The how-to-play picture of the current play type, shown once the player has been spawned.</summary>
public class TutorialPanel : BaseUI
{
    public Button? btnClose;

    public SceneObject? _tutorialCandy;

    public SceneObject? _tutorialLoot;

    public SceneObject? _tutorialDefence;

    /// <summary>Shows the picture of the current play type; the poison maps never show the panel.</summary>
    public void Init()
    {
        var mode = GameManager.Instance?.gameModeCSO;
        if (mode is null)
        {
            return;
        }
        switch (mode._gamePlayType)
        {
            case GamePlayType.StealThief:
                ShowOnly(_tutorialLoot);
                break;
            case GamePlayType.StealHomeAlone:
                ShowOnly(_tutorialDefence);
                break;
            case GamePlayType.StealCandy:
                ShowOnly(_tutorialCandy);
                break;
        }
        if (mode._modeType != ModeType.Poison)
        {
            Show();
        }
    }

    protected override void OnFirstFrame() => btnClose.Bind(Hide);

    private void ShowOnly(SceneObject? picture)
    {
        _tutorialCandy?.SetActive(picture == _tutorialCandy);
        _tutorialLoot?.SetActive(picture == _tutorialLoot);
        _tutorialDefence?.SetActive(picture == _tutorialDefence);
    }
}

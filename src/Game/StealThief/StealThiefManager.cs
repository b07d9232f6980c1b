using _Marrowby.Scripts.ModeControl;
using Marrowby.Engine;

namespace _Marrowby.Scripts.StealThief;

/// <summary>
/// Runs one steal-thief round on the shared night-and-day cycle: the loot piles and the car, the first-play
/// tutorial arrow, the win, and the lose panel's retry (a reload of the gameplay scene) and revive.
/// </summary>
public partial class StealThiefManager : StealRound<StealThiefManager>
{
    /// <summary>Stored key of the flag that no steal-thief round has started on this device yet.</summary>
    public const string FirstTimePlayKey = "IFTP_ST";

    /// <summary>The round's loot piles and money count.</summary>
    public MoneyManager? moneyManager;

    /// <summary>The tutorial arrow; the first one in the loaded scenes when empty.</summary>
    public MovingArrowLine? movingArrowLine;

    /// <summary>Whether the tutorial arrow may be shown in this round.</summary>
    public bool IsShowTutorial;

    /// <summary>Stored-settings key of the first-play flag.</summary>
    public string keyFirstTimePlay = FirstTimePlayKey;

    /// <inheritdoc />
    public override void Init()
    {
        FindReferences();
        ShowHud();
        grandMotherBoss?.SceneObject.SetActive(true);
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        if (SwitchOffUnless(IsStealThiefRound()))
        {
            return;
        }

        // A level copied in after this manager woke brings its doors and arrow along only now.
        if (allDoors.Count == 0 || movingArrowLine is null)
        {
            FindReferences();
        }

        IsShowTutorial = PrefsUtils.GetBool(keyFirstTimePlay, true);
        PrefsUtils.SetBool(keyFirstTimePlay, false);
        BeginFirstNight();
    }

    /// <summary>Stores the round's player and sets the HUD up.</summary>
    public void SetInfo(global::Player _player)
    {
        player = _player;
        Hud?.SetInfo();
    }

    /// <summary>Shows the arrow from <paramref name="StartPoint"/> to the car, in the first steal-thief round only.</summary>
    public void ShowTutorialArow(Transform StartPoint)
    {
        if (movingArrowLine is not null && IsShowTutorial)
        {
            movingArrowLine.Show(StartPoint);
        }
    }

    /// <summary>Hides the tutorial arrow.</summary>
    public void HideTutorialArow() => movingArrowLine?.Hide();

    /// <inheritdoc />
    protected override void ShowGrandMotherState(bool isAwake) => Hud?.SetGrandMotherState(isAwake);

    private void FindReferences()
    {
        moneyManager ??= Marrowby.Engine.SceneObject.FindFirst<MoneyManager>();
        movingArrowLine ??= Marrowby.Engine.SceneObject.FindFirst<MovingArrowLine>();
        FindDoors();
    }
}

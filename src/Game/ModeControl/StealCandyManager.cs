using _Marrowby.Scripts.AI.BotOnline;
using _Marrowby.Scripts.CandySystem;

namespace _Marrowby.Scripts.ModeControl;

/// <summary>
/// Runs one steal-candy round on the shared night-and-day cycle: the candies and their quota, the win, and
/// the lose panel's retry (in place) and revive.
/// </summary>
public partial class StealCandyManager : StealRound<StealCandyManager>
{
    /// <summary>The round's candies and quota.</summary>
    public CandyManager? candyManager;

    /// <summary>The live level view; the retry reaches the map controller through it.</summary>
    public GamePlayView? gamePlayView;

    /// <summary>The level's bots, revived by the retry.</summary>
    public List<BotController> bots = [];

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
        if (SwitchOffUnless(IsStealCandyRound()))
        {
            return;
        }

        // A level copied in after this manager woke brings its doors along only now.
        if (allDoors.Count == 0)
        {
            FindReferences();
        }

        BeginFirstNight();
    }

    /// <summary>Stores the round's player and sets the HUD up; the win check may run from now on.</summary>
    public void SetInfo(global::Player _player)
    {
        player = _player;
        Hud?.SetInfo();
        candyManager?.CheckWin();
    }

    /// <inheritdoc />
    protected override void ShowGrandMotherState(bool isAwake) => Hud?.SetGrandMotherState(isAwake);

    private void FindReferences()
    {
        candyManager ??= Marrowby.Engine.SceneObject.FindFirst<CandyManager>();
        FindDoors();
    }
}

using Korvane.UI;

namespace Marrowby.Playtest.Layout;

/// <summary>The rounds of the tour: each play type's HUD and tutorial card, the round-end popups and the duel's panels.</summary>
internal sealed partial class LayoutTour
{
    /// <summary>Every notice the duel's HUD can show, longest ones included.</summary>
    private static readonly string[] DuelNotices =
    [
        PoisonController.InjectNotice,
        PoisonController.WaitNotice,
        PoisonController.PlayerTurnNotice,
        PoisonController.BotTurnNotice,
        PoisonController.DrawNotice,
    ];

    private void Round(string id)
    {
        Enter(id);
        var ui = UIManager.Instance!;
        BaseUI? Hud() => new BaseUI?[] { ui.stealCandyUIPanel, ui.stealThiefUIPanel, ui.uiHomeAloneMain }.FirstOrDefault(static h => h?.IsVisible() == true);
        // Every round but the duel opens on its tutorial card.
        var tutorial = Wait(() => ui.tutorialPanel is { } t && t.IsVisible() ? t : null, "the tutorial");
        Step(Settle);
        Read($"tutorial-{id}");
        tutorial.btnClose!.OnClick.Invoke();
        Wait(() => Hud(), "the HUD");
        Step(Settle);
        Read($"hud-{id}");
        if (id != "house1")
        {
            return;
        }
        // The round's popups are the same in every round; the first round shows each in turn.
        Popup("settings", ui.settingPanel!, () => ui.settingPanel!.RefreshUI());
        Popup("win", ui.winPanel!);
        Popup("lose", ui.losePanel!);
        Popup("gift", ui.rewardPopup!);
        Popup("ad-break", ui.adBreakPanel!);
    }

    private void Duel()
    {
        Enter("duel1");
        var ui = UIManager.Instance!;
        var hud = Wait(() => ui.poisonUIPanel is { } h && h.IsVisible() ? h : null, "the duel's HUD");
        // The boosters come in on the player's first eating turn; the tour does not wait for the whole draw.
        if (hud.btnReveal?.SceneObject.ActiveSelf != true)
        {
            hud.ShowBoosterButtons();
        }
        hud.SetStreakCount(3);
        hud.SetTextCountdown("10");
        Step(Settle);
        Read("duel-hud", variants: [.. DuelNotices.Select(notice => (Action)(() => hud.SetTextNotify(notice)))]);
        Popup("duel-win", ui.poisonWinPanel!);
        Popup("duel-streak", ui.poisonSteakPanel!);
        Popup("duel-lose", ui.poisonLosePanel!);
    }

    /// <summary>Reads a popup of the round: shown as it would be, read at every size, then hidden.</summary>
    private void Popup(string name, BaseUI panel, Action? fill = null)
    {
        panel.Show();
        fill?.Invoke();
        Step(Settle);
        Read(name);
        panel.Hide();
        Step(Settle);
    }
}

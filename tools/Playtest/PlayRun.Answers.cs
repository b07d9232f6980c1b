using Marrowby.Engine;
using Plinth;

namespace Marrowby.Playtest;

/// <summary>Answering the round-end panels through the pointer, as a player would, when the options ask for it.</summary>
internal sealed partial class PlayRun
{
    private Queue<EndAnswer>? _answers;
    private EndAnswer? _answering;
    private Outcome _answered;

    /// <summary>Whether a meter still has frames to measure, so a round that ends is played again rather than ending the run.</summary>
    private bool MeasuresOn => _options.Meter is { Done: false } && _options.Answers is null;

    /// <summary>
    /// Turns down the ad-break offer, which comes on a wall-clock timer, as a player would; true while it is up.
    /// </summary>
    private bool DeclineAdBreak(InputSystem input, float time)
    {
        if (UIManager.Instance?.adBreakPanel is not { } offer || !offer.IsVisible())
        {
            return false;
        }

        Click(input, time, "no ad break", offer.btnClose);
        return true;
    }

    /// <summary>
    /// At the end of a round: takes the next answer, if any, and lets go of the pilot; false when the run is over.
    /// </summary>
    private bool TakeAnswer(InputSystem input, Outcome ended)
    {
        _answers ??= new Queue<EndAnswer>(_options.Answers ?? []);
        if (!_answers.TryDequeue(out var answer))
        {
            if (!MeasuresOn || (UIManager.Instance?.winPanel?.IsVisible() != true && UIManager.Instance?.losePanel?.IsVisible() != true
                && DuelPanelHome() is null))
            {
                return false;
            }
            // A round that ends before its frames are measured is left for the menu and played again. A duel's end
            // panels only lead home.
            answer = new EndAnswer(ended == Outcome.Won && DuelPanelHome() is null ? EndButton.Claim : EndButton.Home);
        }

        _pilot?.Release(input);
        _pilot = null;
        _answering = answer;
        _answered = ended;
        _lose = answer.LoseNext;
        Say(ended.ToString().ToLowerInvariant() + ", " + answer.Button.ToString().ToLowerInvariant());
        return true;
    }

    /// <summary>
    /// Presses the answer's button and waits for it to take effect, closing a rewarded card once it has paid;
    /// the outcome that ends the run when the answer leaves the round (a claim or home), else null.
    /// </summary>
    private Outcome? Answer(InputSystem input, float time, EndAnswer answer)
    {
        _pointer.Finish(input);
        if (SceneObject.FindFirst<HouseAdCard>() is { } card)
        {
            if (card.Elapsed >= HouseAdCard.DURATION && card.CloseButton is { } close)
            {
                Click(input, time, "close advertisement", close);
            }

            return null;
        }

        if (answer.Button is EndButton.Claim or EndButton.Home && Scenes.Active.BuildIndex == GameManager.MenuScene)
        {
            _answering = null;
            return _answered;
        }

        var ui = UIManager.Instance;
        if (answer.Button == EndButton.Home && DuelPanelHome() is { } home)
        {
            Click(input, time, "home", home);
            return null;
        }
        var panelUp = answer.Button == EndButton.Claim ? ui?.winPanel?.IsVisible() == true : ui?.losePanel?.IsVisible() == true;
        if (!panelUp)
        {
            // Retry and revive hand the round back; the next round is played by a fresh pilot.
            if (answer.Button is EndButton.Retry or EndButton.Revive)
            {
                _answering = null;
            }

            return null;
        }

        var button = answer.Button switch
        {
            EndButton.Claim => ui?.winPanel?.BtnClaim,
            EndButton.Retry => ui?.losePanel?.BtnRetry,
            EndButton.Revive => ui?.losePanel?.BtnRevive,
            _ => ui?.losePanel?.BtnHome,
        };
        Click(input, time, answer.Button.ToString().ToLowerInvariant(), button);
        return null;
    }

    /// <summary>
    /// The back button of the duel's end panel that is up, or null: a win goes straight home, a loss by the streak
    /// offer to the lose panel and from there home.
    /// </summary>
    private static Button? DuelPanelHome()
    {
        var ui = UIManager.Instance;
        if (ui?.poisonWinPanel is { } won && won.IsVisible())
        {
            return won.btnBack;
        }
        if (ui?.poisonSteakPanel is { } streak && streak.IsVisible())
        {
            return streak.btnBack;
        }
        return ui?.poisonLosePanel is { } lost && lost.IsVisible() ? lost.btnBack : null;
    }
}

/*
 * Runs the duel as a chain of delayed calls and routines, with currentState telling which side may
 * act. StartInjectPhase takes the player's poison by tap or on timeout, the bot then poisons, and
 * StartPlayerTurn and StartBotTurn alternate through ProcessEatCandy until poison is eaten or the
 * board is empty. Taps, the bot's callback and the countdowns all feed the same methods, so each
 * step stops the running timer and closes the input before it schedules the next.
 */
using System.Collections;
using _Marrowby.Scripts.ModePoison;
using Marrowby.Engine;

/// <summary>The duel's phases: poisoning, the two sides' turns, eating, the draw and the end.</summary>
public partial class PoisonController
{
    public const string InjectNotice = "Pick a candy to poison";
    public const string WaitNotice = "Waiting for other player...";
    public const string PlayerTurnNotice = "Your Turn! Pick a candy to eat";
    public const string BotTurnNotice = "Other player is choosing candy to eat";
    public const string DrawNotice = "Draw! No candies left";
    /// <summary>
    /// Seconds each side has for a turn; the bot's longest wait of 3.5 seconds fits well inside it.
    /// </summary>
    private const float TurnTime = 10f;
    /// <summary>
    /// Pause between a safe bite and the next turn, longer than the 0.3 seconds a candy takes to
    /// shrink.
    /// </summary>
    private const float TurnGap = 1.5f;
    private const float PanelDelay = 1f;
    private const float DrawRestartDelay = 2f;

    /// <summary>The input's tap handler: poisons in the poisoning phase, eats on the player's turn.</summary>
    public void HandleCandySelection(CandyPoison candy)
    {
        if (candy is null)
        {
            return;
        }
        if (currentState == GameState.Injecting && !candy.IsPoisonedByPlayer)
        {
            PoisonTarget(candy);
        }
        else if (currentState == GameState.PlayerTurn && !candy.IsEaten)
        {
            ProcessEatCandy(candy, true);
        }
    }

    /// <summary>Ends the duel once: stars banked, poses, sounds, and a second later the win panel or the streak offer.</summary>
    public void EndGame(bool playerWon)
    {
        if (currentState == GameState.GameOver)
        {
            return;
        }
        currentState = GameState.GameOver;
        // Stops the countdowns before the panel is scheduled. The panel's delay is a tween rather
        // than a routine, and it is created afterwards, so it still runs.
        StopAllRoutines();
        turnTimerRoutine = null;
        injectTimerRoutine = null;
        SetInput(false);
        SaveStars();
        if (playerWon)
        {
            player?.playerAnimator?.OnWin();
            botController?.PlayLoseAnim();
            PlaySfx(SoundName.SfxWin);
            After(PanelDelay, () => UIManager.Instance?.poisonWinPanel?.Init());
            Log.Info("Player Wins!");
        }
        else
        {
            PlaySfx(SoundName.SfxDeath);
            player?.playerAnimator?.Die();
            botController?.PlayWinAnim();
            After(PanelDelay, () => UIManager.Instance?.poisonSteakPanel?.Init());
            Log.Info("Bot Wins!");
        }
    }

    /// <summary>Eats <paramref name="candy"/> for one side; poison ends the duel against the eater.</summary>
    public void ProcessEatCandy(CandyPoison candy, bool isPlayer)
    {
        if (currentState == GameState.GameOver)
        {
            return;
        }
        StopTurnTimer();
        SetInput(false);
        if (isPlayer)
        {
            player?.PlayFxEat();
            player?.playerAnimator?.SitEat();
        }
        PlaySfx(SoundName.SfxEat);
        AudioManager.Instance?.Vibrate();
        candy.Eat();
        // Eating leaves the marks alone, so they can still be read here. Either side's mark
        // counts: the player also loses by eating the candy they poisoned themselves.
        var poisoned = candy.IsPoisoned;
        if (isPlayer)
        {
            Hud?.SetSafeImage(poisoned);
            if (!poisoned)
            {
                star += 1;
            }
        }
        if (poisoned)
        {
            // The eater loses, so a poisoned bite by the player passes false for playerWon.
            EndGame(!isPlayer);
            return;
        }
        // The state still names the old turn during this gap; the closed input and stopped timer
        // keep a second candy from being eaten.
        After(TurnGap, isPlayer ? StartBotTurn : StartPlayerTurn);
    }

    /// <summary>
    /// At the start of a turn: with every candy eaten the duel is a draw. The stars are banked, the board
    /// goes, and a new duel follows, since no end panel is shown for a draw.
    /// </summary>
    public bool CheckGameOverCondition()
    {
        // Missing candies count as eaten, and an empty list passes too, so a board without candies
        // is also a draw.
        if (!spawnedCandies.All(static c => c is null || c.IsEaten))
        {
            return false;
        }
        Log.Info("Draw - No candies left");
        currentState = GameState.GameOver;
        GameObjectUtils.ClearAllChild(Transform);
        spawnedCandies.Clear();
        SaveStars();
        SetInput(false);
        Hud?.SetTextNotify(DrawNotice);
        Hud?.SetTextCountdown("");
        After(DrawRestartDelay, RestartGame);
        return true;
    }

    private void StartInjectPhase()
    {
        SetCamPriority(CamLow, CamHigh, CamLow);
        realtimeInject = timeInject;
        currentState = GameState.Injecting;
        SetInput(true);
        Hud?.SetTextNotify(InjectNotice);
        Hud?.SetTextCountdown(CountdownText(realtimeInject));
        if (injectTimerRoutine is not null)
        {
            StopRoutine(injectTimerRoutine);
        }
        injectTimerRoutine = StartRoutine(InjectCountdown());
    }

    private IEnumerator InjectCountdown()
    {
        // The last frame can push the time below zero, which CountdownText clamps. It rounds up,
        // so 9.2 seconds left reads "10" and 0.3 reads "1".
        while (realtimeInject > 0f)
        {
            yield return null;
            realtimeInject -= GameTime.Delta;
            Hud?.SetTextCountdown(CountdownText(realtimeInject));
        }
        Hud?.SetTextCountdown(CountdownText(0f));
        // Cleared before PoisonTarget runs, so that it does not try to stop the routine that is
        // calling it.
        injectTimerRoutine = null;
        if (currentState != GameState.Injecting)
        {
            yield break;
        }
        var candidates = spawnedCandies.Where(static c => c is not null && !c.IsEaten && !c.IsPoisonedByPlayer).ToList();
        if (candidates.Count == 0)
        {
            // When every uneaten candy already carries the player's mark, any of them will do;
            // marking one again changes nothing.
            candidates = [.. spawnedCandies.Where(static c => c is not null && !c.IsEaten)];
        }
        if (candidates.Count == 0)
        {
            StartPlayerTurn();
            yield break;
        }
        PoisonTarget(candidates[Rng.Range(0, candidates.Count)]);
    }

    /// <summary>Sends the syringe to the chosen candy; once it has injected, the bot poisons its own.</summary>
    private void PoisonTarget(CandyPoison candy)
    {
        if (injectTimerRoutine is not null)
        {
            StopRoutine(injectTimerRoutine);
            injectTimerRoutine = null;
        }
        // With no phase active while the syringe travels, a further tap matches neither branch of
        // HandleCandySelection, so only one candy is poisoned.
        currentState = GameState.None;
        SetInput(false);
        void Injected()
        {
            PlaySfx(SoundName.Sfxplunger);
            candy.InjectPoison(true);
            StartBotInject();
        }
        if (syringeInstance is null)
        {
            Injected();
            return;
        }
        syringeInstance.MoveToTarget(candy.Transform, Injected);
    }

    private void StartBotInject()
    {
        Hud?.SetTextNotify(WaitNotice);
        void Done()
        {
            // The player always takes the first turn, and the booster buttons appear only after
            // both sides have had their chance to poison.
            StartPlayerTurn();
            Hud?.ShowBoosterButtons();
        }
        if (botController is null)
        {
            Done();
            return;
        }
        botController.DoInjectTurn(spawnedCandies, Done);
    }

    private void StartPlayerTurn()
    {
        // Checked before anything is set up, because a draw has already scheduled the restart and
        // no turn may open on top of it.
        if (CheckGameOverCondition())
        {
            return;
        }
        Hud?.SetTextNotify(PlayerTurnNotice);
        currentState = GameState.PlayerTurn;
        SetCamPriority(CamLow, CamHigh, CamLow);
        SetInput(true);
        StartTurnTimer();
    }

    private void StartBotTurn()
    {
        if (CheckGameOverCondition())
        {
            return;
        }
        Hud?.SetTextNotify(BotTurnNotice);
        currentState = GameState.BotTurn;
        SetInput(false);
        StartTurnTimer();
        // The bot answers through the callback after its thinking pause. Without a bot or a candy
        // to eat no callback comes, and the turn timer hands the turn back to the player.
        botController?.DoEatTurn(spawnedCandies, candy => ProcessEatCandy(candy, false));
    }

    private void StartTurnTimer()
    {
        StopTurnTimer();
        currentTurnTimer = TurnTime;
        Hud?.SetTextCountdown(CountdownText(currentTurnTimer));
        turnTimerRoutine = StartRoutine(TurnCountdown());
    }

    private void StopTurnTimer()
    {
        if (turnTimerRoutine is not null)
        {
            StopRoutine(turnTimerRoutine);
            turnTimerRoutine = null;
        }
    }

    private IEnumerator TurnCountdown()
    {
        while (currentTurnTimer > 0f)
        {
            yield return null;
            currentTurnTimer -= GameTime.Delta;
            Hud?.SetTextCountdown(CountdownText(currentTurnTimer));
        }
        // Cleared first because ProcessEatCandy and the turn starters call StopTurnTimer, which
        // would otherwise stop this routine from within.
        turnTimerRoutine = null;
        if (currentState == GameState.PlayerTurn)
        {
            var uneaten = spawnedCandies.Where(static c => c is not null && !c.IsEaten).ToList();
            if (uneaten.Count == 0)
            {
                StartBotTurn();
                yield break;
            }
            // A player who lets the time run out eats a random uneaten candy, which may be
            // poisoned and end the duel.
            ProcessEatCandy(uneaten[Rng.Range(0, uneaten.Count)], true);
        }
        else if (currentState == GameState.BotTurn)
        {
            // The bot found nothing to eat.
            StartPlayerTurn();
        }
    }

    /// <summary>
    /// Adds the count without zeroing it, so it must run once per duel; StartGame resets the stars.
    /// Without a profile nothing is banked.
    /// </summary>
    private void SaveStars()
    {
        if (GameManager.Instance?.playerProfile is { } profile)
        {
            profile.AddStar(star);
        }
    }

    private static void PlaySfx(SoundName sound) => AudioManager.Instance?.PlaySfx(sound, false);
}

/*
 * Checks the state machines of the thief and of the throwing bot as plain tables, without stepping
 * a frame. Each test builds a brain over a controller on an otherwise bare scene object and passes
 * its states to AssertState, with the expected id, action type and a space-separated list of
 * events. AssertState then tries all transition events, so a missing transition fails as surely as
 * an extra one.
 */
using _Marrowby.Scripts.AI.Core;
using _Marrowby.Scripts.HomeAloneComponent.BotHomeAlone;
using _Marrowby.Scripts.HomeAloneComponent.BotHomeAlone.Action;
using Korvane.Core.Runtime.FSM;

namespace Marrowby.Game.Tests.HomeAlone;

/// <summary>The home-alone brains' states, their one action each, and every event of their transition tables.</summary>
public sealed class BrainTableTests : IDisposable
{
    /// <summary>
    /// Its constructor enters the world, so it has to exist before a test creates a scene object.
    /// </summary>
    private readonly GameWorld game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheThiefHoldsSevenStatesWithTheirActionsAndItsTable()
    {
        var brain = new BossThiefBehavior(new SceneObject("Thief").AddComponent<BossThiefController>());
        // The events that idle, move and attack share. Each of the three leaves out the one that
        // leads to itself.
        var live = "ToIdle ToMove ToAttack ToStun ToBubbleStun ToDanceStun ToDie";
        AssertState(brain.idleState, AiState.Idle, typeof(BTIdleAction), Except(live, "ToIdle"));
        AssertState(brain.moveState, AiState.Move, typeof(BTMoveAction), Except(live, "ToMove"));
        AssertState(brain.AttackState, AiState.Attack, typeof(BTAttackAction), Except(live, "ToAttack"));
        // A stun ends only in idle or death, so a second stun of another kind cannot replace it.
        AssertState(brain.StunState, AiState.Stun, typeof(BTStunAction), "ToIdle ToDie");
        AssertState(brain.BubbleStunState, AiState.BubbleStun, typeof(BTBubbleStunAction), "ToIdle ToDie");
        AssertState(brain.DanceState, AiState.DanceStun, typeof(BTDanceAction), "ToIdle ToDie");
        AssertState(brain.DeadState, AiState.Die, typeof(BTDeadAction), "ToIdle");
        Assert.Equal(BossThiefBehavior.MachineName, brain.Machine!.Name);
    }

    [Fact]
    public void TheThrowingBotHoldsFiveStatesWithTheirActionsAndItsTable()
    {
        var brain = new BotHomeAloneBehavior(new SceneObject("Bot").AddComponent<BotHomeAloneController>());
        AssertState(brain.idleState, AiState.Idle, typeof(BHIdleAction), "ToMove ToPickUp ToDie");
        AssertState(brain.moveState, AiState.Move, typeof(BHMoveAction), "ToIdle ToPickUp ToDie");
        // The one state with a way to Throw, so a bot can reach a throw by events only after
        // picking something up.
        AssertState(brain.pickUpState, AiState.PickUp, typeof(BHPickUpAction), "ToThrow ToIdle ToDie");
        AssertState(brain.throwState, AiState.Throw, typeof(BHThrowAction), "ToIdle ToDie");
        AssertState(brain.dieState, AiState.Die, typeof(BHDieAction), "ToIdle");
        Assert.Equal(BotHomeAloneBehavior.MachineName, brain.Machine!.Name);
    }

    /// <summary>
    /// Compares whole words, so leaving out "ToStun" would still keep "ToBubbleStun".
    /// </summary>
    private static string Except(string events, string left) => string.Join(' ', events.Split(' ').Where(e => e != left));

    /// <summary>Every event of the table leads to the state of the same name, and no other event leads anywhere.</summary>
    private static void AssertState(FSMState state, AiState id, Type action, string events)
    {
        Assert.Equal((int)id, state.GetId());
        Assert.Equal(action, Assert.Single(state.GetActions()).GetType());
        // Enum.Parse throws on an unknown name, so a misspelt event in a list fails the test
        // instead of being skipped.
        var expected = events.Split(' ').Select(Enum.Parse<FSMTranstion>).ToHashSet();
        foreach (var e in Enum.GetValues<FSMTranstion>())
        {
            var target = state.GetTransition((int)e);
            if (expected.Contains(e))
            {
                Assert.NotNull(target);
                // Cuts off the leading "To": "ToBubbleStun" must lead to the state whose id is
                // named "BubbleStun".
                Assert.Equal(e.ToString()[2..], ((AiState)target.GetId()).ToString());
            }
            else
            {
                Assert.Null(target);
            }
        }
    }
}

using System.Collections.Immutable;
using Marrowby.Engine;
using static Marrowby.Engine.AnimatorCondition;

namespace Marrowby.Content.Characters;

/// <summary>
/// Builds the one animator controller of the shared rig. It declares every parameter the code sets
/// (the player's driver and the bots' driver) and the states they lead to. Triggers that reset a
/// character ("Idle", "Dead", "Sleep") reach their state from anywhere, so "Idle" always brings a fallen
/// player back up, and walking or chasing always wakes a sleeper.
/// </summary>
public static class CharacterControllerBuilder
{
    private const float Blend = 0.15f;
    private const float Quick = 0.08f;

    /// <summary>Parameter names of the player's and bots' drivers, with their kinds.</summary>
    public static readonly ImmutableArray<(string Name, AnimatorParameterType Type)> Parameters =
    [
        ("isMove", AnimatorParameterType.Bool), ("Sleep", AnimatorParameterType.Trigger), ("Attack", AnimatorParameterType.Trigger),
        ("Idle", AnimatorParameterType.Trigger), ("Chase", AnimatorParameterType.Bool), ("Dance", AnimatorParameterType.Bool),
        ("Hurt", AnimatorParameterType.Trigger), ("Jump", AnimatorParameterType.Trigger), ("isJump", AnimatorParameterType.Bool),
        ("isJump", AnimatorParameterType.Trigger), ("run_state", AnimatorParameterType.Int), ("IsLadder", AnimatorParameterType.Bool),
        ("isFly", AnimatorParameterType.Bool), ("Dead", AnimatorParameterType.Trigger), ("climbUp", AnimatorParameterType.Trigger),
        ("weapon_type", AnimatorParameterType.Int), ("is_Boom", AnimatorParameterType.Trigger), ("is_Click", AnimatorParameterType.Trigger),
        ("is_Basketball", AnimatorParameterType.Trigger), ("is_attack", AnimatorParameterType.Trigger), ("win", AnimatorParameterType.Bool),
        ("win", AnimatorParameterType.Trigger), ("isSwim", AnimatorParameterType.Bool), ("SwimMove", AnimatorParameterType.Trigger),
        ("SwimStop", AnimatorParameterType.Trigger), ("Stun", AnimatorParameterType.Trigger), ("Is_Crawl", AnimatorParameterType.Bool),
        ("CrawlSpeed", AnimatorParameterType.Float), ("LieTrigger", AnimatorParameterType.Trigger), ("Eat", AnimatorParameterType.Trigger),
        ("EatCrawl", AnimatorParameterType.Trigger), ("PickUpState", AnimatorParameterType.Float), ("IsCarry", AnimatorParameterType.Bool),
        ("ThrowTrigger", AnimatorParameterType.Trigger), ("Sit", AnimatorParameterType.Trigger), ("SitEat", AnimatorParameterType.Trigger),
        ("Pickup", AnimatorParameterType.Trigger), ("Stunned", AnimatorParameterType.Bool), ("Floating", AnimatorParameterType.Bool),
        (StridePace.PaceParameter, AnimatorParameterType.Float), (StridePace.RateParameter, AnimatorParameterType.Float),
        (StridePace.CarryRateParameter, AnimatorParameterType.Float),
    ];

    /// <summary>The controller of every character.</summary>
    public static AnimatorController Build() => Build("Character", CharacterClips.Lie("Sleep", breathing: true));

    /// <summary>
    /// The thief's controller: the same states, but the pose his "Sleep" trigger leads to is a knock-out,
    /// since the thief only ever lies down when he is beaten.
    /// </summary>
    public static AnimatorController BuildThief() => Build("Thief", CharacterClips.KnockedOut());

    private static AnimatorController Build(string controllerName, AnimationClip sleepClip)
    {
        var controller = new AnimatorController(controllerName);
        foreach (var (name, type) in Parameters)
        {
            Declare(controller, name, type);
        }

        var layer = controller.AddLayer("Base");
        var idle = layer.AddState("Idle", CharacterClips.Idle());
        // Walking and chasing share one blend that the ground speed picks and paces, so feet never skate.
        var move = layer.AddState("Move", CharacterClips.Locomotion("Locomotion")).WithSpeedParameter(StridePace.RateParameter);
        var chase = layer.AddState("Chase", CharacterClips.Locomotion("Chase locomotion")).WithSpeedParameter(StridePace.RateParameter);
        var jump = layer.AddState("Jump", CharacterClips.Jump());
        var fly = layer.AddState("Fly", CharacterClips.Fly());
        var dead = layer.AddState("Dead", CharacterClips.Dead());
        var win = layer.AddState("Win", CharacterClips.Win());
        var crawl = layer.AddState("Crawl", CharacterClips.Crawl("CrawlIdle", moving: false));
        var crawlMove = layer.AddState("CrawlMove", CharacterClips.Crawl("CrawlMove", moving: true));
        var eat = layer.AddState("Eat", CharacterClips.Eat("Eat", crawling: false));
        var eatCrawl = layer.AddState("EatCrawl", CharacterClips.Eat("EatCrawl", crawling: true));
        var ladder = layer.AddState("Ladder", CharacterClips.Ladder());
        var carry = layer.AddState("Carry", CharacterClips.Carry()).WithSpeedParameter(StridePace.CarryRateParameter);
        var throwing = layer.AddState("Throw", CharacterClips.Throw());
        var sit = layer.AddState("Sit", CharacterClips.Sit("Sit", eating: false));
        var sitEat = layer.AddState("SitEat", CharacterClips.Sit("SitEat", eating: true));
        var lie = layer.AddState("Lie", CharacterClips.Lie("Lie", breathing: false));
        var sleep = layer.AddState("Sleep", sleepClip);
        var attack = layer.AddState("Attack", CharacterClips.Attack());
        var dance = layer.AddState("Dance", CharacterClips.Dance());
        var hurt = layer.AddState("Hurt", CharacterClips.Hurt());
        var stun = layer.AddState("Stun", CharacterClips.Stun());
        var dazed = layer.AddState("Dazed", CharacterClips.Stun());
        var bubbled = layer.AddState("Bubbled", CharacterClips.Bubbled());

        layer.AddAnyStateTransition(dead, Quick).When(Triggered("Dead"));
        layer.AddAnyStateTransition(idle, Blend).When(Triggered("Idle"));
        // A hit flinches at once, even mid-flinch, so a spent "Hurt" never waits to stand up a fallen thief;
        // it comes before "Sleep" so that the killing blow flinches first and then knocks him down.
        layer.AddAnyStateTransition(hurt, Quick).When(Triggered("Hurt")).CanTransitionToSelf = true;
        layer.AddAnyStateTransition(sleep, Blend).When(Triggered("Sleep"));
        layer.AddAnyStateTransition(attack, Quick).When(Triggered("Attack"));
        layer.AddAnyStateTransition(stun, Quick).When(Triggered("Stun"));
        layer.AddAnyStateTransition(win, Blend).When(Triggered("win"));
        layer.AddAnyStateTransition(eat, Quick).When(Triggered("Eat"));
        layer.AddAnyStateTransition(eatCrawl, Quick).When(Triggered("EatCrawl"));
        layer.AddAnyStateTransition(throwing, Quick).When(Triggered("ThrowTrigger"));
        layer.AddAnyStateTransition(sit, Blend).When(Triggered("Sit"));
        layer.AddAnyStateTransition(sitEat, Quick).When(Triggered("SitEat"));
        layer.AddAnyStateTransition(lie, Blend).When(Triggered("LieTrigger"));
        layer.AddAnyStateTransition(jump, Quick).When(Triggered("isJump"));
        // Held poses: they last while their flag is up and win back the pose after any flinch.
        layer.AddAnyStateTransition(dazed, Blend).When(IsTrue("Stunned"));
        layer.AddAnyStateTransition(bubbled, Blend).When(IsTrue("Floating"));
        layer.AddAnyStateTransition(dance, Blend).When(IsTrue("Dance"));
        dazed.AddTransition(idle, Blend).When(IsFalse("Stunned"));
        bubbled.AddTransition(idle, Blend).When(IsFalse("Floating"));

        // The standing family: idle, walking, running, jumping, flying, climbing, carrying and the win pose.
        foreach (var standing in new[] { idle, move, chase, carry })
        {
            standing.AddTransition(win, Blend).When(IsTrue("win"));
            standing.AddTransition(crawl, Blend).When(IsTrue("Is_Crawl"));
            standing.AddTransition(ladder, Quick).When(IsTrue("IsLadder"));
            standing.AddTransition(fly, Blend).When(IsTrue("isFly"));
            standing.AddTransition(jump, Quick).When(IsTrue("isJump"));
        }

        Locomotion(idle, move, chase, carry);
        jump.AddTransition(idle, Quick).When(IsFalse("isJump"), IsFalse("isMove"));
        jump.AddTransition(move, Quick).When(IsFalse("isJump"), IsTrue("isMove"));
        fly.AddTransition(idle, Blend).When(IsFalse("isFly"));
        ladder.AddTransition(idle, Quick).When(IsFalse("IsLadder"));
        dance.AddTransition(idle, Blend).When(IsFalse("Dance"));
        win.AddTransition(idle, Blend).When(IsFalse("win"));
        crawl.AddTransition(crawlMove, Quick).When(FloatGreater("CrawlSpeed", 0.5f));
        crawlMove.AddTransition(crawl, Quick).When(FloatLess("CrawlSpeed", 0.5f));
        foreach (var low in new[] { crawl, crawlMove })
        {
            low.AddTransition(idle, Blend).When(IsFalse("Is_Crawl"));
        }

        // A sleeper gets up as soon as it is told to walk or chase.
        sleep.AddTransition(chase, Blend).When(IsTrue("Chase"));
        sleep.AddTransition(move, Blend).When(IsTrue("isMove"));
        lie.AddTransition(idle, Blend).When(IsTrue("isMove"));

        foreach (var once in new[] { eat, throwing, attack, hurt, jump })
        {
            once.AddTransition(idle, Blend).WithExitTime(1f);
        }

        eatCrawl.AddTransition(crawl, Blend).WithExitTime(1f);
        sitEat.AddTransition(sit, Blend).WithExitTime(1f);
        stun.AddTransition(idle, Blend).When(IsTrue("isMove"));
        return controller;
    }

    private static void Locomotion(AnimatorState idle, AnimatorState move, AnimatorState chase, AnimatorState carry)
    {
        idle.AddTransition(chase, Blend).When(IsTrue("Chase"));
        idle.AddTransition(carry, Blend).When(IsTrue("IsCarry"), FloatGreater("PickUpState", 0.5f));
        idle.AddTransition(move, Blend).When(IsTrue("isMove"));
        move.AddTransition(chase, Blend).When(IsTrue("Chase"));
        move.AddTransition(carry, Blend).When(IsTrue("IsCarry"), FloatGreater("PickUpState", 0.5f));
        move.AddTransition(idle, Blend).When(IsFalse("isMove"));
        chase.AddTransition(move, Blend).When(IsFalse("Chase"), IsTrue("isMove"));
        chase.AddTransition(idle, Blend).When(IsFalse("Chase"), IsFalse("isMove"));
        carry.AddTransition(idle, Blend).When(IsFalse("IsCarry"));
        carry.AddTransition(move, Blend).When(FloatLess("PickUpState", 0.5f));
    }

    private static void Declare(AnimatorController controller, string name, AnimatorParameterType type)
    {
        switch (type)
        {
            case AnimatorParameterType.Bool:
                controller.AddBool(name);
                break;
            case AnimatorParameterType.Trigger:
                controller.AddTrigger(name);
                break;
            case AnimatorParameterType.Float:
                // The rates multiply playback, so until a pace is measured they leave it as it is.
                controller.AddFloat(name, name is StridePace.RateParameter or StridePace.CarryRateParameter ? 1f : 0f);
                break;
            default:
                controller.AddInteger(name);
                break;
        }
    }
}

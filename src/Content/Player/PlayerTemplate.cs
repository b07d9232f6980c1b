/*
 * Assembles a player under one root object and returns its Player component, which callers such as
 * PilfreyPlayer.WithCarry can go on extending. Build works from the colliders and body up to the
 * Player component and links each reference once its target exists: the look-at point before the
 * outline detector, the skin before the animator reference. Layers come from the caller, while
 * effects, silhouettes and the model come from PlayerEffects, PlayerVisibility and CharacterRig.
 */
using _Marrowby.Scripts.CandySystem;
using _Marrowby.Scripts.Player;
using Marrowby.Content.Characters;
using Marrowby.Engine;

namespace Marrowby.Content.Player;

/// <summary>
/// The player template: a capsule body with every sibling component wired, probes, sound objects,
/// effects, a win camera, and the default skin already under the model container so that an animator
/// is there before the equipped skin replaces it.
/// </summary>
public static class PlayerTemplate
{
    public const float Height = 1.1f;
    public const float Radius = 0.28f;
    /// <summary>
    /// Stays above twice Radius, 0.56, because a capsule shorter than its own diameter turns into a
    /// sphere and would no longer match this height.
    /// </summary>
    private const float CrawlHeight = 0.6f;
    private const float Mass = 1f;
    private static readonly Vector3 WinShotOffset = new(0.6f, 1.7f, 3.2f);

    private static readonly PlayerConfig Tuning = new()
    {
        speed = 4.5f,
        jumpForce = 0.9f,
        climbSpeed = 2.2f,
        flySpeed = 3f,
        stepHeight = 0.35f,
        stepSmooth = 0.06f,
    };

    public static global::Player Build(PlayerLayers layers)
    {
        var root = SceneObject.CreateTemplate("Player");
        root.Tag = "Player";
        root.Layer = layers.PlayerLayer;
        var standing = Capsule(root, Height, isTrigger: false);
        var crawling = Capsule(root, CrawlHeight, isTrigger: false);
        // Just one solid capsule starts enabled, and move.collider below points at the same
        // standing one, so change both together.
        crawling.Enabled = false;
        var hurtBox = Capsule(root, Height, isTrigger: true);
        // At 0.30 against the body's 0.28, the trigger reaches slightly past the solid capsule, so
        // it can overlap things the body is stopped by.
        hurtBox.Radius = Radius + 0.02f;
        var body = root.AddComponent<Rigidbody>();
        body.Mass = Mass;
        body.FreezeRotation = true;
        body.Interpolation = RigidbodyInterpolation.Interpolate;

        var move = root.AddComponent<PlayerMove>();
        move.groundLayer = layers.Ground;
        move.forwardLayer = layers.Obstacles;
        move.ladderLayer = layers.Ladders;
        move.stairLayer = layers.Stairs;
        move.colliderNomal = standing;
        move.colliderCrafl = crawling;
        move._colliderTrigger = hurtBox;
        move.collider = standing;
        // High enough that the probe box never touches the floor under the player.
        move.trigger = Point(root, "ObstacleProbe", new Vector3(0f, 0.65f, 0.45f));
        move.sfxstep = PlayerEffects.LoopingSound(root, "Footsteps", PlayerEffects.Footsteps());
        move.sfxfly = PlayerEffects.LoopingSound(root, "Flight", PlayerEffects.Whoosh());
        move.effectMove = PlayerEffects.SpeedTrail(root);

        var animator = root.AddComponent<PlayerAnimator>();
        var booster = root.AddComponent<PlayerBooster>();
        // Despite their names, these two fields receive inactive children already in place on this
        // root, not assets still to be cloned.
        booster.jetPackPrefabs = PlayerEffects.Jetpack(root);
        booster.shieldPrefabs = PlayerEffects.Shield(root);
        root.AddComponent<PlayerJetpack>();
        root.AddComponent<PlayerHealth>();
        root.AddComponent<Damageable>().HP = 100;
        root.AddComponent<PlayerAbility>();
        var detector = root.AddComponent<CandyDetector>();
        detector.obstacleLayerMask = layers.CameraBlockers;
        var endCamera = root.AddComponent<PlayerEndGameCamera>();
        endCamera.player = root.Transform;
        endCamera.winCamera = WinCamera(root);

        var player = root.AddComponent<global::Player>();
        player.playerConfig = Tuning;
        player.jumpState = JumpState.Double;
        player.pointLookAt = Point(root, "LookAt", new Vector3(0f, 1.05f, 0f));
        PlayerVisibility.AddOutlineDetector(root, player.pointLookAt);
        player._triggerPoint = Point(root, "AimPoint", new Vector3(0f, 0.6f, 0f));
        player.virtuarCamWin = endCamera.winCamera.Transform;
        var container = Point(root, "ModelContainer", Vector3.Zero).SceneObject;
        player._containerModel = container;
        // The rig is built first because WithSilhouette walks the renderers that exist at the time
        // of the call; a skin put in later gets no silhouette from this one.
        var model = PlayerVisibility.WithSilhouette(CharacterRig.Build(CharacterLooks.ForSkin(SkinType.Default), container.Transform));
        player.characterVisualConfig = model;
        animator.animator = model.Animator;
        // A rig without a right hand leaves this null.
        player._RightHand = model.RightHand?.SceneObject;
        player.CandyBreakEffect = PlayerEffects.CandyBurst(root);
        player._effectBuff = PlayerEffects.BuffFlash(root);
        player.conFetti = PlayerEffects.Confetti(root);
        player.StreakGroup = PlayerEffects.StreakBadge(root, out player.txtStreakCount);
        return player;
    }

    private static CapsuleCollider Capsule(SceneObject root, float height, bool isTrigger)
    {
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = Radius;
        capsule.Height = height;
        // Half the height puts the bottom at the root's origin for both sizes, 0.55 for 1.1 and
        // 0.3 for 0.6, so swapping capsules keeps the feet on the floor.
        capsule.Center = new Vector3(0f, height / 2f, 0f);
        capsule.IsTrigger = isTrigger;
        return capsule;
    }

    private static Transform Point(SceneObject root, string name, Vector3 at) => Nodes.Child(root.Transform, name, at);

    private static VirtualCamera WinCamera(SceneObject root)
    {
        // In front of the player, a little above the head, looking back at the face: the win shot.
        var holder = Point(root, "WinCamera", WinShotOffset).SceneObject;
        // Looks from the offset to a point 1 above the feet, direction (-0.6, -0.7, -3.2); being
        // local, the shot turns with the player.
        holder.Transform.LocalRotation = Quaternion.LookRotation(new Vector3(0f, 1f, 0f) - WinShotOffset);
        var camera = holder.AddComponent<VirtualCamera>();
        camera.Priority = 50;
        // The holder starts inactive so that priority 50 cannot claim the view during play.
        holder.SetActive(false);
        return camera;
    }
}

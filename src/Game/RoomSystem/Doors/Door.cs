using Marrowby.Engine;

namespace _Marrowby.Scripts.Components;

/// <summary>
/// A door, drawer or flap of the house. Opens by tap or for passing AI characters, closes at nightfall.
/// The state changes when a movement starts; the collider is off while it opens.
/// </summary>
public class Door : Component
{
    /// <summary>How long every opening or closing movement takes.</summary>
    public const float MoveDuration = 0.5f;

    /// <summary>Within this distance of the opener the player hears a hinged door open.</summary>
    public const float HearingDistance = 5f;

    /// <summary>Name of the child object that shows the tap hint.</summary>
    public const string HintName = "CanvasHand";

    private const float DrawerSlide = 0.5f;
    private const float SlidingDoorSlide = -1.6f;

    /// <summary>The kind of movement.</summary>
    public DoorState doorState;

    /// <summary>When true every request uses the fixed movement, also for hinged kinds.</summary>
    public bool IsNotDoor;

    /// <summary>Whether the door is open (set when a movement starts).</summary>
    public bool isOpen;

    /// <summary>The moving part.</summary>
    public Transform? DoorTransform;

    /// <summary>The closed local position, taken on the first frame.</summary>
    public Vector3 OriginalValue;

    /// <summary>The door's box collider; off while it opens.</summary>
    public BoxCollider? boxCollider;

    /// <summary>The navigation obstacle on the door; switched off when it closes.</summary>
    public NavObstacle? navMeshObstacle;

    /// <summary>The highlight component; only ever switched off.</summary>
    public HighlightOutline? outline;

    /// <summary>The tap hint.</summary>
    public SceneObject? canvasHand;

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        DoorTransform = Transform;
        if (navMeshObstacle is not null)
        {
            navMeshObstacle.Enabled = false;
        }

        canvasHand ??= FindHint();
        boxCollider ??= GetComponent<BoxCollider>();
        outline ??= GetComponent<HighlightOutline>();
        SetOriginalValue();
    }

    /// <summary>Remembers the current local position as the closed one.</summary>
    public void SetOriginalValue() => OriginalValue = Transform.LocalPosition;

    /// <summary>The request of a tap or an automatic doorway; <paramref name="player"/> is the opener.</summary>
    public void OpenDoor(Transform? player)
    {
        if (IsNotDoor)
        {
            OpenDoor();
            return;
        }

        if (player is null)
        {
            Log.Warning("Player transform is null, using default OpenDoor method");
            OpenDoor();
            return;
        }

        if (isOpen)
        {
            CloseDoor();
            PlaySound(false);
            return;
        }

        if (doorState is DoorState.Inside or DoorState.Outside)
        {
            OpenRotatingDoor(player);
        }
        else
        {
            OpenDoor();
        }
    }

    /// <summary>The fixed movement of the door's kind, with no opener.</summary>
    public void OpenDoor()
    {
        if (doorState != DoorState.Close)
        {
            ActiveCollider(false);
            if (isOpen)
            {
                PlaySound(false);
                CloseDoor();
            }
            else
            {
                PlaySound(true);
                StartOpenMovement();
                isOpen = true;
            }
        }

        ActiveOutline(false);
    }

    /// <summary>Hint off; moves back when open; the obstacle goes off with carving off.</summary>
    public void CloseDoor()
    {
        ActiveOutline(false);
        if (isOpen)
        {
            var door = MovingPart;
            Tween.KillById(this);
            Tween tween = doorState switch
            {
                DoorState.Drawer or DoorState.DrawerDoorX =>
                    door.TweenLocalPosition(door.LocalPosition with { x = OriginalValue.x }, MoveDuration),
                DoorState.DrawerZ =>
                    door.TweenLocalPosition(door.LocalPosition with { z = OriginalValue.z }, MoveDuration),
                _ => door.TweenLocalRotation(Vector3.Zero, MoveDuration),
            };
            tween.SetId(this).SetLink(SceneObject).OnComplete(() => ActiveCollider(true));
            isOpen = false;
        }

        if (navMeshObstacle is not null)
        {
            navMeshObstacle.Carving = false;
            navMeshObstacle.Enabled = false;
        }
    }

    /// <summary>Plays the opening or closing sound of the door's kind.</summary>
    public void PlaySound(bool opening)
    {
        var sound = SoundFor(doorState, opening);
        if (sound is { } name)
        {
            AudioManager.Instance?.PlaySfx(name, false);
        }
    }

    /// <summary>The outline goes off whatever is asked; the tap hint follows <paramref name="isActive"/>.</summary>
    public void ActiveOutline(bool isActive)
    {
        if (outline is not null)
        {
            outline.Enabled = false;
        }

        canvasHand?.SetActive(isActive);
    }

    /// <summary>Enables or disables the box collider.</summary>
    public void ActiveCollider(bool isActive)
    {
        if (boxCollider is not null)
        {
            boxCollider.Enabled = isActive;
        }
    }

    /// <summary>The sound of a kind's movement, or null for a door that never moves.</summary>
    public static SoundName? SoundFor(DoorState kind, bool opening) => kind switch
    {
        DoorState.Close => null,
        DoorState.Inside or DoorState.Outside => opening ? SoundName.SfxOpenDoor : SoundName.SfxCloseDoor,
        _ => opening ? SoundName.SfxBoxout : SoundName.SfxBoxin,
    };

    private Transform MovingPart => DoorTransform ?? Transform;

    private void OpenRotatingDoor(Transform player)
    {
        if (player.SceneObject.CompareTag(Tags.Player) || IsPlayerNear(player.Position))
        {
            PlaySound(true);
        }

        ActiveCollider(false);
        var door = MovingPart;
        // The opener's offset in the door's own axes decides which way it swings.
        var d = Quaternion.Inverse(door.Rotation) * (player.Position - door.Position);
        var angle = d.z > 0f ? -90f : 90f;
        Tween.KillById(this);
        door.TweenLocalRotation(new Vector3(0f, angle, 0f), MoveDuration)
            .SetId(this).SetLink(SceneObject).OnComplete(() => ActiveCollider(true));
        isOpen = true;
    }

    private void StartOpenMovement()
    {
        var door = MovingPart;
        Tween.KillById(this);
        Tween tween = doorState switch
        {
            DoorState.Inside => door.TweenLocalRotation(new Vector3(0f, 90f, 0f), MoveDuration),
            DoorState.Outside => door.TweenLocalRotation(new Vector3(0f, -90f, 0f), MoveDuration),
            DoorState.UpRight => door.TweenLocalRotation(new Vector3(0f, 0f, 90f), MoveDuration),
            DoorState.UpLeft => door.TweenLocalRotation(new Vector3(0f, 0f, -90f), MoveDuration),
            DoorState.Drawer => door.TweenLocalPosition(OriginalValue + new Vector3(DrawerSlide, 0f, 0f), MoveDuration),
            DoorState.DrawerZ => door.TweenLocalPosition(OriginalValue + new Vector3(0f, 0f, DrawerSlide), MoveDuration),
            _ => door.TweenLocalPosition(OriginalValue + new Vector3(SlidingDoorSlide, 0f, 0f), MoveDuration),
        };
        tween.SetId(this).SetLink(SceneObject).OnComplete(() => ActiveCollider(true));
    }

    private SceneObject? FindHint()
    {
        foreach (var node in SceneObject.SelfAndDescendants())
        {
            if (node.Name == HintName)
            {
                return node;
            }
        }

        return null;
    }

    private static bool IsPlayerNear(Vector3 opener)
    {
        var player = ViewController.Instance?.gamePlayView?.Data?.PlayerController?.Player;
        return player is not null && !player.IsDestroyed && Vector3.Distance(player.Transform.Position, opener) <= HearingDistance;
    }
}

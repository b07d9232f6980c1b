using _Marrowby.Scripts.StealThief;
using Marrowby.Engine;

namespace _Marrowby.Scripts.Carry;

/// <summary>
/// On the player: while the hands are free, finds the nearest carryable object in reach with a clear line
/// to it and offers it; carries it on request and drops it on request (only the car drops loot).
/// </summary>
public class PlayerCarry : Component
{
    // Reused by this object's searches, which run every frame or tick.
    private readonly OverlapBuffer _overlaps = new();

    /// <summary>Height above an object's origin that the line test aims at.</summary>
    private const float LineTargetLift = 0.5f;

    /// <summary>Where a carried object is attached, and the eye point of the line test.</summary>
    public Transform? carryPoint;

    /// <summary>Layers searched for carryable objects.</summary>
    public LayerMask carryableLayer = LayerMask.Everything;

    /// <summary>Reach, metres.</summary>
    public float detectionRadius = 2f;

    /// <summary>Layers that block the line to an object.</summary>
    public LayerMask obstacleMask;

    /// <summary>The object being carried.</summary>
    public ICarryable? carriedObject;

    /// <summary>The nearest object in reach with a clear line.</summary>
    public ICarryable? nearestCarryable;

    /// <summary>An object is carried.</summary>
    public bool isCarrying;

    /// <summary>The sibling player, taken on the first frame.</summary>
    public global::Player? player;

    /// <summary>A new nearest object is in reach.</summary>
    public event Action<ICarryable>? OnCarryableDetected;

    /// <summary>No object is in reach any more.</summary>
    public event Action? OnCarryableOutOfRange;

    /// <summary>Carrying began.</summary>
    public event Action<ICarryable>? OnCarryStarted;

    /// <summary>Carrying ended.</summary>
    public event Action? OnCarryEnded;

    /// <summary>Whether an object is carried.</summary>
    public bool IsCarrying => isCarrying;

    /// <summary>The object offered now, if any.</summary>
    public ICarryable? NearestCarryable => nearestCarryable;

    /// <summary>The object carried now, if any.</summary>
    public ICarryable? CarriedObject => carriedObject;

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        player = GetComponent<global::Player>();
        if (carryPoint is null)
        {
            Log.Error("Carry point is not assigned.", this);
        }
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (!isCarrying)
        {
            Search();
        }
    }

    /// <summary>The carry button: takes the offered object when the hands are free and it may be taken.</summary>
    public void TryCarryObject()
    {
        if (isCarrying || !IsPresent(nearestCarryable) || !nearestCarryable!.CanBeCarried())
        {
            return;
        }

        CarryObject(nearestCarryable);
    }

    /// <summary>Parents the object to the carry point and takes the carry pose.</summary>
    public void CarryObject(ICarryable carryable)
    {
        carriedObject = carryable;
        carryable.Transform.SetParent(carryPoint, keepWorldPose: true);
        if (carryPoint is not null)
        {
            carryable.OnPickedUp(carryPoint);
        }

        nearestCarryable = null;
        isCarrying = true;
        AudioManager.Instance?.PlaySfx(SoundName.SfxPickUp, false);
        Animator()?.Carry(false);
        if (carryPoint is not null)
        {
            StealThiefManager.Instance?.ShowTutorialArow(carryPoint);
        }

        OnCarryStarted?.Invoke(carryable);
    }

    /// <summary>Frees the hands: the object is detached in place and the carry pose ends.</summary>
    public void DropCarriedObject()
    {
        if (!isCarrying || carriedObject is null)
        {
            return;
        }

        var dropped = carriedObject;
        if (IsPresent(dropped))
        {
            dropped.Transform.SetParent(null, keepWorldPose: true);
            dropped.OnDropped();
        }

        carriedObject = null;
        isCarrying = false;
        Animator()?.DropCarry();
        if (StealThiefManager.Instance is { } round)
        {
            round.movingArrowLine?.Hide();
        }

        OnCarryEnded?.Invoke();
    }

    private void Search()
    {
        // Without a carry point there is no eye for the line test, so nothing is offered.
        var found = carryPoint is null ? null : FindNearest(carryPoint.Position);
        if (ReferenceEquals(found, nearestCarryable))
        {
            return;
        }

        nearestCarryable = found;
        if (found is not null)
        {
            OnCarryableDetected?.Invoke(found);
        }
        else
        {
            OnCarryableOutOfRange?.Invoke();
        }
    }

    private ICarryable? FindNearest(Vector3 eye)
    {
        var origin = Transform.Position;
        ICarryable? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var collider in _overlaps.Sphere(origin, detectionRadius, carryableLayer))
        {
            var carryable = collider.SceneObject.GetComponent<ICarryable>();
            if (carryable is null || !IsPresent(carryable) || !carryable.CanBeCarried())
            {
                continue;
            }

            var position = carryable.Transform.Position;
            var target = position + new Vector3(0f, LineTargetLift, 0f);
            if (Physics.Linecast(eye, target, obstacleMask, QueryTriggerInteraction.Ignore))
            {
                continue;
            }

            var distance = Vector3.Distance(origin, position);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = carryable;
            }
        }

        return best;
    }

    private PlayerAnimator? Animator() => (player ?? GetComponent<global::Player>())?.playerAnimator;

    private static bool IsPresent(ICarryable? carryable) => carryable is not null && !(carryable is Component c && c.IsDestroyed);
}

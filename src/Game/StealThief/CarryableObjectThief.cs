using System.Collections;
using _Marrowby.Scripts.CandySystem;
using _Marrowby.Scripts.Carry;
using Marrowby.Engine;

namespace _Marrowby.Scripts.StealThief;

/// <summary>
/// A loot object the player carries to the car: free and under physics, carried (kinematic, collider off,
/// under the carry point), then delivered. Once dropped it can never be carried again.
/// </summary>
public class CarryableObjectThief : Component, ICarryable
{
    /// <summary>Trigger of the object's own animator at pick-up.</summary>
    public const string PickupTrigger = "Pickup";

    /// <summary>False once the object has been dropped.</summary>
    public bool canBeCarried = true;

    /// <summary>Local position under the carry point while carried.</summary>
    public Vector3 carryOffset;

    /// <summary>Local rotation while carried, Euler degrees.</summary>
    public Vector3 carryRotation;

    /// <summary>The object's animator, when it has one.</summary>
    public Animator? animator;

    /// <summary>The object's rigid body, when it has one.</summary>
    public Rigidbody? rb;

    /// <summary>The object's collider, when it has one.</summary>
    public Collider? col;

    /// <summary>The object's highlight, when it has one.</summary>
    public HighlightOutline? outline;

    /// <summary>True between pick-up and drop.</summary>
    public bool isBeingCarried;

    /// <summary>Duration of a timed highlight, seconds.</summary>
    public float TimeOutline = 30f;

    /// <inheritdoc />
    Transform ICarryable.Transform => Transform;

    /// <inheritdoc />
    protected override void OnWake()
    {
        animator ??= GetComponent<Animator>();
        rb ??= GetComponent<Rigidbody>();
        col ??= GetComponent<Collider>();
        outline ??= GetComponent<HighlightOutline>();
    }

    /// <inheritdoc />
    public bool CanBeCarried() => canBeCarried && !isBeingCarried;

    /// <inheritdoc />
    public void OnPickedUp(Transform carrier)
    {
        isBeingCarried = true;
        SetPhysics(false);
        Transform.LocalPosition = carryOffset;
        Transform.LocalRotation = Quaternion.Euler(carryRotation);
        animator?.SetTrigger(PickupTrigger);
    }

    /// <inheritdoc />
    public void OnDropped()
    {
        isBeingCarried = false;
        canBeCarried = false;
        SetPhysics(true);
    }

    /// <summary>
    /// Highlight on or off, keeping its drawing mode. Every switch-on starts its own switch-off, so the
    /// highlight ends <see cref="TimeOutline"/> after the earliest pending switch-on.
    /// </summary>
    public void ActiveOutline(bool active)
    {
        if (outline is null)
        {
            return;
        }

        outline.Enabled = active;
        if (active)
        {
            XrayHighlight.Apply(outline);
            StartRoutine(SwitchOffLater());
        }
    }

    /// <summary>Highlight on or off with no time limit, drawn through walls.</summary>
    public virtual void ActiveOutlineForever(bool isActive)
    {
        if (outline is null)
        {
            return;
        }

        outline.Enabled = isActive;
        outline.Mode = OutlineMode.Everywhere;
    }

    private void SetPhysics(bool on)
    {
        if (rb is not null)
        {
            rb.IsKinematic = !on;
            rb.UseGravity = on;
        }

        if (col is not null)
        {
            col.Enabled = on;
        }
    }

    private IEnumerator SwitchOffLater()
    {
        yield return new WaitSeconds(TimeOutline);
        ActiveOutline(false);
    }
}

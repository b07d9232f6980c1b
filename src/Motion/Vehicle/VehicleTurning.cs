using Marrowby.Engine;

namespace Tessel;

/// <summary>
/// Steering without physics: the front point (moved by something else) drags a back-wheel point behind it at
/// the wheelbase, and the vehicle faces from the back wheel to the front.
/// </summary>
public class VehicleTurning : Component, IUpdatee
{
    /// <summary>Front point; this transform when unset.</summary>
    public Transform? customTurnRoot;

    /// <summary>The dragged back-wheel point.</summary>
    public Transform? backWheel;

    /// <summary>Where a back wheel nested in the vehicle moves to; this object's parent when unset.</summary>
    public Transform? customWheelParent;

    /// <summary>Rate per second at which the back wheel is pulled to straight behind the front.</summary>
    public float mixWithCurrent = 3f;

    /// <summary>The front point.</summary>
    public Transform TurnRoot => customTurnRoot.Exists() ? customTurnRoot! : Transform;

    /// <summary>Where a nested back wheel moves to.</summary>
    public Transform? BackWheelParent => customWheelParent.Exists() ? customWheelParent : Transform.Parent;

    /// <summary>Set when the back wheel was taken out of the vehicle's hierarchy.</summary>
    public bool ShouldDestroyBackWheel { get; private set; }

    /// <summary>Wheelbase, measured when enabled.</summary>
    public float Distance { get; private set; }

    /// <summary>Drags the back wheel after the front has moved.</summary>
    public virtual void DoUpdate(float dt, UpdateType updateType, bool realtime)
    {
        if (!backWheel.Exists())
        {
            return;
        }

        var p = TurnRoot.Position;
        var d = Vector3.Normalize(backWheel!.Position - p);
        var b = p + d * Distance;
        if (mixWithCurrent > 0f)
        {
            var k = Maths.Clamp01(mixWithCurrent * dt);
            var f = Vector3.Normalize(TurnRoot.Forward);
            b += (p - f * Distance - b) * k;
        }

        backWheel.Position = b;
        var facing = Quaternion.LookRotation(p - b, Vector3.Up);
        TurnRoot.Rotation = facing;
        backWheel.Rotation = facing;
    }

    /// <summary>Puts the back wheel straight behind the front.</summary>
    public void ResetWheel()
    {
        if (backWheel.Exists())
        {
            backWheel!.Position = TurnRoot.Position - Vector3.Normalize(TurnRoot.Forward) * Distance;
        }
    }

    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        if (!backWheel.Exists())
        {
            Enabled = false;
            return;
        }

        if (backWheel!.IsChildOf(Transform))
        {
            backWheel.SetParent(BackWheelParent, true);
            ShouldDestroyBackWheel = true;
        }

        Distance = Vector3.Distance(Transform.Position, backWheel.Position);
        Updater.Register(this, UpdateType.Late, false);
    }

    /// <inheritdoc/>
    protected override void OnDisabled() => Updater.Unregister(this, UpdateType.Late, false);

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        if (ShouldDestroyBackWheel && backWheel.Exists())
        {
            EngineObject.DestroyImmediate(backWheel!.SceneObject);
        }
    }
}

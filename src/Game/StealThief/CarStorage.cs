using _Marrowby.Scripts.Carry;
using Marrowby.Engine;

namespace _Marrowby.Scripts.StealThief;

/// <summary>
/// The car's drop zone: a carrying player who enters its trigger volume hands the loot over, and it flies
/// into the car and counts one unit of money. This is the only place where loot is dropped.
/// </summary>
public class CarStorage : Component, ICollisionListener
{
    /// <summary>Where delivered objects fly to.</summary>
    public Transform? storagePoint;

    /// <summary>Flight time, seconds.</summary>
    public float flyDuration = 0.5f;

    /// <summary>Flight easing.</summary>
    public Ease flyEase = Ease.InOutQuad;

    /// <summary>Played on each delivery, when set.</summary>
    public ParticleSystem? storeEffect;

    /// <inheritdoc />
    public void OnTriggerEnter(Collider other)
    {
        Log.Info($"trigger enter{other.SceneObject.Name}");
        var playerCarry = other.GetComponentInParent<PlayerCarry>();
        if (playerCarry is null)
        {
            Log.Info("null playerCarry");
            return;
        }

        if (!playerCarry.IsCarrying)
        {
            Log.Info("not carrying");
            return;
        }

        StoreCarriedItem(playerCarry);
    }

    /// <summary>Takes the carried object from the player, frees the player's hands and flies the object in.</summary>
    public void StoreCarriedItem(PlayerCarry playerCarry)
    {
        if (playerCarry.CarriedObject is not { } item)
        {
            return;
        }

        item.Transform.SetParent(null, keepWorldPose: true);
        item.OnDropped();
        playerCarry.DropCarriedObject();
        FlyToStorage(item);
    }

    /// <summary>Tweens the object's world position to the storage point; it is stored when the flight ends.</summary>
    public void FlyToStorage(ICarryable item)
    {
        var target = storagePoint?.Position ?? Transform.Position;
        var tween = item.Transform.TweenPosition(target, flyDuration)
            .SetEase(flyEase)
            .OnComplete(() => OnItemStored(item));
        if (item is EngineObject owner)
        {
            tween.SetLink(owner);
        }
    }

    /// <summary>The flight has ended: effect, one unit of money, the collect sound, and the object is gone.</summary>
    public void OnItemStored(ICarryable item)
    {
        storeEffect?.Play();
        StealThiefManager.Instance?.moneyManager?.AddMoneyCur(1);
        AudioManager.Instance?.PlaySfx(SoundName.SfxCollectGift, false);
        if (item is Component component && !component.IsDestroyed)
        {
            Destroy(component.SceneObject);
        }
    }
}

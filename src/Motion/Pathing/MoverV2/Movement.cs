using Marrowby.Engine;

namespace Tessel.Pathing;

/// <summary>Maps a travelled distance to a position and a rotation.</summary>
public abstract class Movement
{
    /// <summary>Whole length.</summary>
    public float Length { get; protected set; }

    /// <summary>Travelled distance, 0 to <see cref="Length"/>.</summary>
    public float Distance { get; protected set; }

    /// <summary>Position at the current distance.</summary>
    public Vector3 Position { get; protected set; }

    /// <summary>Rotation at the current distance.</summary>
    public Quaternion Rotation { get; protected set; } = Quaternion.Identity;

    /// <summary>Goes to the start.</summary>
    public virtual void SetToBegin() => SetDistance(0f, true);

    /// <summary>Goes to the end.</summary>
    public virtual void SetToEnd() => SetDistance(Length, true);

    /// <summary>Goes to <paramref name="d"/>, limited to the length; recomputes when it changed or when forced.</summary>
    public virtual void SetDistance(float d, bool forceUpdate)
    {
        d = Maths.Clamp(d, 0f, Length);
        if (d == Distance && !forceUpdate)
        {
            return;
        }

        Distance = d;
        OnDistancedChanged();
        UpdateCurrentMovement();
    }

    /// <summary>Moves on by <paramref name="d"/>.</summary>
    public virtual void IncrementDistance(float d) => SetDistance(Distance + d, false);

    /// <summary>Recomputes <see cref="Position"/> and <see cref="Rotation"/>.</summary>
    public abstract void UpdateCurrentMovement();

    /// <summary>Called when the distance changed.</summary>
    public virtual void OnDistancedChanged()
    {
    }

    /// <summary>Whether the end is reached.</summary>
    public virtual bool CanComplete() => Length <= Distance;
}

namespace Marrowby.Engine;

/// <summary>
/// A contact between two solid colliders, seen from one side: <see cref="Collider"/> is the other one.
/// One record per side of a touching pair is kept and refilled each step, so that reporting allocates nothing.
/// </summary>
public sealed class Collision
{
    /// <summary>Most contact points one pair reports.</summary>
    public const int MaxContacts = 4;

    private readonly ContactPoint[] _contacts = new ContactPoint[MaxContacts];

    /// <summary>The other collider.</summary>
    public Collider Collider { get; internal set; } = null!;

    /// <summary>This side's collider.</summary>
    public Collider ThisCollider { get; internal set; } = null!;

    /// <summary>The other collider's body, or null when it is static.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;

    /// <summary>This side's velocity minus the other side's, at the time of the report.</summary>
    public Vector3 RelativeVelocity { get; internal set; }

    /// <summary>Number of valid entries behind <see cref="GetContact"/>.</summary>
    public int ContactCount { get; internal set; }

    /// <summary>Mean contact normal, pointing from the other collider towards this one.</summary>
    public Vector3 Normal
    {
        get
        {
            var sum = Vector3.Zero;
            for (var i = 0; i < ContactCount; i++)
            {
                sum += _contacts[i].Normal;
            }
            return Vector3.Normalize(sum);
        }
    }

    public ContactPoint GetContact(int index)
    {
        if ((uint)index >= (uint)ContactCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), $"This collision holds {ContactCount} contacts.");
        }
        return _contacts[index];
    }

    /// <summary>Copies the contacts into a caller's array and returns how many were written.</summary>
    public int GetContacts(ContactPoint[] destination)
    {
        var count = Math.Min(destination.Length, ContactCount);
        Array.Copy(_contacts, destination, count);
        return count;
    }

    internal void SetContact(int index, ContactPoint contact) => _contacts[index] = contact;

    /// <summary>Lets go of both colliders and every contact, so a pooled record keeps nothing destroyed alive.</summary>
    internal void Release()
    {
        Collider = null!;
        ThisCollider = null!;
        ContactCount = 0;
        Array.Clear(_contacts);
    }
}

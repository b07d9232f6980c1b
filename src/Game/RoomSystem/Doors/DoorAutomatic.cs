using _Marrowby.Scripts.Components;
using Marrowby.Engine;

/// <summary>A doorway volume that opens its door for the grandmother and the bots and closes it after the last leaves.</summary>
public class DoorAutomatic : Component, ICollisionListener
{
    /// <summary>Tag of the bosses.</summary>
    public const string BossTag = "Boss";

    /// <summary>Tag of the bots.</summary>
    public const string BotTag = "Bot";

    /// <summary>The door it drives.</summary>
    public Door? door;

    /// <summary>The AI characters inside the volume.</summary>
    public HashSet<Transform> listBot = [];

    /// <inheritdoc />
    protected override void OnWake() => door ??= GetComponentInChildren<Door>(true);

    /// <summary>An AI character enters: the shut door opens for it.</summary>
    public void OnTriggerEnter(Collider other)
    {
        if (!IsAi(other) || door is null)
        {
            return;
        }

        listBot.Add(other.Transform);
        if (!door.isOpen)
        {
            door.OpenDoor(other.Transform);
        }
    }

    /// <summary>An AI character leaves: the door closes once nobody is left.</summary>
    public void OnTriggerExit(Collider other)
    {
        if (!IsAi(other) || door is null)
        {
            return;
        }

        listBot.Remove(other.Transform);
        if (door.isOpen && listBot.Count == 0)
        {
            door.CloseDoor();
        }
    }

    private static bool IsAi(Collider other) => other.CompareTag(BossTag) || other.CompareTag(BotTag);
}

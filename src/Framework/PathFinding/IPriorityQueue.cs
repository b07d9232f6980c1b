namespace Tessel.PathFinding;

/// <summary>Marks the priority queues so that one cache can hold queues of any item type.</summary>
public interface IPriorityQueue
{
}

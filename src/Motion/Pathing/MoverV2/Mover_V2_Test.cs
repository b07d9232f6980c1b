using Marrowby.Engine;

namespace Tessel.Pathing;

/// <summary>Debug aid that starts each kind of move on a mover.</summary>
public class Mover_V2_Test : Component
{
    /// <summary>The mover driven.</summary>
    public Mover_V2? mover;

    /// <summary>Target of the direct move.</summary>
    public Transform? to;

    /// <summary>Path of the path move.</summary>
    public SimplePath? path;

    /// <summary>Start of the path move as a fraction.</summary>
    public float pathFrom;

    /// <summary>End of the path move as a fraction.</summary>
    public float pathTo = 1f;

    /// <summary>Group of the node move.</summary>
    public OWNodeGroup? nodeGroup;

    /// <summary>Goal of the node move.</summary>
    public OWNode? targetNode;

    /// <summary>Moves straight to <see cref="to"/>.</summary>
    public void MoveDirect()
    {
        if (mover == null || to == null)
        {
            return;
        }

        mover.ClearMove();
        mover.SetMovement(new MovementDirect(mover.Transform.Position, to.Position, mover.Transform.Up));
        mover.BeginMove();
    }

    /// <summary>Moves along the stretch of <see cref="path"/>.</summary>
    public void MovePath()
    {
        if (mover == null || path == null)
        {
            return;
        }

        mover.ClearMove();
        var movement = new MovementSimplePath(path);
        movement.SetFromToFactor(pathFrom, pathTo);
        mover.SetMovement(movement);
        mover.BeginMove();
    }

    /// <summary>Moves over the node route from the nearest node to <see cref="targetNode"/>.</summary>
    public void MoveNodes()
    {
        if (mover == null || nodeGroup == null || targetNode == null || nodeGroup.GetNearestNode(mover.Transform.Position) is not { } start)
        {
            return;
        }

        // Without a route the mover keeps still rather than jumping to a movement with no position.
        var route = new List<OWNode>();
        if (!OWNodeUtils.FindPath(start, targetNode, ref route))
        {
            return;
        }

        mover.ClearMove();
        mover.SetMovement(new MovementNodes(route));
        mover.BeginMove();
    }
}

/*
 * Each frame, finished segments the mover's rear has cleared are given up, then the riders of its
 * latest segment are tested with Blocks. The first that blocks pauses the move, and the move
 * resumes once none does. ChainPaused marks a pause made by traffic, so other pauses are not
 * lifted here.
 */
using Marrowby.Engine;

namespace Tessel.Pathing;

public partial class NodeMover
{
    /// <inheritdoc/>
    protected override void OnFrame()
    {
        if (SelfRotate)
        {
            UpdateTargetLook(GameTime.Delta);
        }

        for (var i = PrevSegments.Count - 1; i >= 0; i--)
        {
            var s = PrevSegments[i];
            // Riding on until the rear clears the end keeps the tail visible to followers.
            if (!s.To.Exists() || GetDistanceFromPrevSegment(s) >= length.y)
            {
                NodeMoverUtils.RideOff(this, s);
                PrevSegments.RemoveAt(i);
            }
        }

        // Traffic holds only a mover with a node move under way; a stopped one is left alone.
        if (passThrough || !LatestSegment.IsValid || CurrTo == null)
        {
            return;
        }

        foreach (var rider in NodeMoverUtils.GetRiders(LatestSegment) ?? [])
        {
            if (rider != this && rider.Exists() && rider.IsActiveAndEnabled && Blocks(rider))
            {
                if (!ChainPaused)
                {
                    ChainPaused = true;
                    PauseMove();
                }

                return;
            }
        }

        if (ChainPaused)
        {
            ChainPaused = false;
            ResumeMove();
        }
    }

    private bool Blocks(NodeMover r)
    {
        if (r.passThrough)
        {
            return false;
        }

        if (r.LatestSegment == LatestSegment)
        {
            // On a tie the lower sibling index waits, so two movers never block each other.
            var behind = CurrentDistance < r.CurrentDistance
                || (CurrentDistance == r.CurrentDistance && Transform.GetSiblingIndex() < r.Transform.GetSiblingIndex());
            return behind && CurrentDistance + length.x >= r.CurrentDistance - r.length.y;
        }

        // With CurrentLength 5, a rider 0.5 past the end and 0.8 long behind has its rear at 4.7;
        // a front extent of 0.2 is blocked from distance 4.5.
        return r.PrevSegments.Contains(LatestSegment)
            && CurrentDistance + length.x >= CurrentLength + r.GetDistanceFromPrevSegment(LatestSegment) - r.length.y;
    }
}

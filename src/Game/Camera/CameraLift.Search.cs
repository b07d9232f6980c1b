using Marrowby.Engine;

public sealed partial class CameraLift
{
    /// <summary>
    /// The cheapest pose with room enough, where cheap is close to the rig's own view; the present goal keeps its
    /// place with a little less room, and a cheaper pose takes it over only with a little more. With no pose
    /// roomy, the one with the most room less its cost.
    /// </summary>
    private int Choose(float pitch, float yaw)
    {
        // While a throw is charged the rise is held low, so that the view stays on what is aimed at; where that leaves
        // the lens pressed against the player (backed into a corner) the camera rises all the same.
        if (!Aiming())
        {
            _riseHeld = _riseFreed = false;
            return Choose(pitch, yaw, held: false);
        }

        // Once given way, the low view stays given way for the rest of the charge, so that the boom does not see-saw.
        if (!_riseFreed)
        {
            var goal = Choose(pitch, yaw, held: true);
            if (_goalFree >= AimingRoom && boom!.currentDistance >= AimingRoom)
            {
                _riseHeld = true;
                return goal;
            }

            _riseFreed = true;
        }

        _riseHeld = false;
        return Choose(pitch, yaw, held: false);
    }

    private int Choose(float pitch, float yaw, bool held)
    {
        var poses = Poses();
        var best = -1;
        var bestScore = float.NegativeInfinity;
        for (var i = 0; i < poses.Length; i++)
        {
            var (rise, swing) = poses[i];
            // Near the steepest pitch a larger rise is the same pose as the one a step below it.
            if ((rise > 0f && Steepen(pitch, rise - RiseStep) == Steepen(pitch, rise)) || (held && rise > aimingRise))
            {
                continue;
            }

            var back = -(Pose(pitch, yaw, rise, swing) * Vector3.Forward);
            // Booms longer than the longest the camera takes all count as free, so the casts stop past it.
            var free = boom!.FreeBoomAlong(back, boom.dis_max + SearchReachMargin);
            // A pose that looks over a wall or past furniture and loses the player's feet is worth less room.
            if (!SeesFeet(back, free))
            {
                free -= HiddenFeet;
            }

            var need = i < _goal ? roomyBoom + Slack : i == _goal ? roomyBoom - Slack : roomyBoom;
            if (free >= need)
            {
                _wait = SearchGap;
                _goalFree = free;
                return i;
            }

            var score = free - (Cost(rise, swing) * MetresPerDegree) + (i == _goal ? Stickiness : 0f);
            if (score > bestScore)
            {
                (best, bestScore, _goalFree) = (i, score, free);
            }
        }

        _wait = StarvedGap;
        return Math.Max(best, 0);
    }

    /// <summary>Whether a camera <paramref name="length"/> along <paramref name="back"/> from the target sees the player's feet.</summary>
    private bool SeesFeet(Vector3 back, float length)
    {
        if (boom?._target is not { } lookAt)
        {
            return true;
        }
        var target = lookAt.Position;
        var camera = target + (back * MathF.Min(length, boom.dis_max));
        return !Physics.Linecast(camera, target + (Vector3.Down * FeetBelowTarget), boom._layerMask, QueryTriggerInteraction.Ignore);
    }

    /// <summary>Every pose the search tries, cheapest first; the first is the rig's own view.</summary>
    private (float Rise, float Swing)[] Poses()
    {
        if (_poses is not null)
        {
            return _poses;
        }

        var poses = new List<(float Rise, float Swing)>();
        for (var rise = 0f; rise <= maxRise + 0.01f; rise += RiseStep)
        {
            poses.Add((rise, 0f));
            for (var swing = SwingStep; swing <= maxSwing + 0.01f; swing += SwingStep)
            {
                poses.Add((rise, swing));
                poses.Add((rise, -swing));
            }
        }

        // Ordered by cost, ties kept in the order built (right before left), since List.Sort is not stable.
        _poses = [.. poses.Select((pose, i) => (pose, i)).OrderBy(p => Cost(p.pose.Rise, p.pose.Swing)).ThenBy(p => p.i).Select(p => p.pose)];
        return _poses;
    }
}

using Marrowby.Engine;
using Tessel.Points;

namespace Tessel.PipeMesh;

/// <summary>
/// A live tube point that keeps its distances and frame up to date when it or its neighbours change, and
/// reports each change as flags: alone and at once outside a batch, as one union when its batch closes.
/// </summary>
public class PipePoint : ALinked3DPoint<PipePoint>
{
    private const ChangeFlags Everything = (ChangeFlags)(-1);

    /// <summary>Tube radius.</summary>
    public float radius;

    /// <summary>Position.</summary>
    public Vector3 pos;

    /// <summary>Up vector.</summary>
    public Vector3 up;

    /// <summary>Direction.</summary>
    public Vector3 dir;

    /// <summary>Bulk mode: setters only store, nothing is recalculated or reported.</summary>
    public bool IsMassModifying { get; set; }

    /// <summary>Batches this point's change flags.</summary>
    public CombinedFlagChange<ChangeFlags> FlagChanges { get; } = new();

    /// <summary>Called with this point and what changed.</summary>
    public Action<PipePoint, ChangeFlags>? OnChanged { get; set; }

    /// <summary>All flags: a change of everything.</summary>
    public static ChangeFlags AllChanges => Everything;

    /// <summary>Tube radius.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            if (radius == value)
            {
                return;
            }

            radius = value;
            Change(ChangeFlags.Radius);
        }
    }

    /// <inheritdoc/>
    public override Vector3 Pos
    {
        get => pos;
        set
        {
            if (Near(pos, value))
            {
                return;
            }

            BeginChanges();
            pos = value;
            Change(ChangeFlags.Pos);
            RefreshLinked();
            EndChanges();
        }
    }

    /// <inheritdoc/>
    public override Vector3 Up
    {
        get => up;
        set => SetNear(ref up, value, ChangeFlags.Up);
    }

    /// <inheritdoc/>
    public override Vector3 Dir
    {
        get => dir;
        set => SetNear(ref dir, value, ChangeFlags.Dir);
    }

    /// <inheritdoc/>
    public override float DeltaDist
    {
        get => base.DeltaDist;
        set
        {
            if (base.DeltaDist == value)
            {
                return;
            }

            base.DeltaDist = value;
            Change(ChangeFlags.Distances);
        }
    }

    /// <inheritdoc/>
    public override float TotalDist
    {
        get => base.TotalDist;
        set
        {
            if (base.TotalDist == value)
            {
                return;
            }

            base.TotalDist = value;
            Change(ChangeFlags.Distances);
        }
    }

    /// <inheritdoc/>
    public override PipePoint? Prev
    {
        get => base.Prev;
        set
        {
            if (ReferenceEquals(base.Prev, value))
            {
                return;
            }

            BeginChanges();
            base.Prev = value;
            Change(ChangeFlags.Prev);
            RefreshLinked();
            EndChanges();
        }
    }

    /// <inheritdoc/>
    public override PipePoint? Next
    {
        get => base.Next;
        set
        {
            if (ReferenceEquals(base.Next, value))
            {
                return;
            }

            BeginChanges();
            base.Next = value;
            Change(ChangeFlags.Next);
            RefreshLinked();
            EndChanges();
        }
    }

    /// <summary>Opens a batch.</summary>
    public void BeginChanges()
    {
        if (!IsMassModifying)
        {
            FlagChanges.Begin();
        }
    }

    /// <summary>Closes a batch; the outermost reports the union.</summary>
    public void EndChanges()
    {
        if (!IsMassModifying)
        {
            FlagChanges.End();
        }
    }

    /// <summary>Reports <paramref name="flag"/>, at once or at the end of the open batch.</summary>
    public void Change(ChangeFlags flag)
    {
        if (IsMassModifying)
        {
            return;
        }

        FlagChanges.OnChanged = InvokeChanged;
        FlagChanges.Change(flag);
    }

    /// <summary>Calls <see cref="OnChanged"/> unless in bulk mode.</summary>
    public void InvokeChanged(ChangeFlags flag)
    {
        if (!IsMassModifying)
        {
            OnChanged?.Invoke(this, flag);
        }
    }

    /// <summary>
    /// Recalculates what depends on the pending changes: this point's distances and frame, the predecessor's
    /// direction, and the distances and direction of the points after it.
    /// </summary>
    public void RefreshLinked()
    {
        if (IsMassModifying)
        {
            return;
        }

        BeginChanges();
        var pending = FlagChanges.Combined;
        if (pending.Contains(ChangeFlags.Pos | ChangeFlags.Distances | ChangeFlags.Prev | ChangeFlags.Next))
        {
            RecalculateDists();
            RecalculateDirs();
        }

        if (Prev != null && FlagChanges.Combined.Contains(ChangeFlags.Pos | ChangeFlags.Prev))
        {
            Prev.RecalculateDirs();
        }

        var handOver = Next != null && FlagChanges.Combined.Contains(ChangeFlags.Pos | ChangeFlags.Distances);
        EndChanges();
        if (handOver)
        {
            Next!.FollowPrev();
        }
    }

    /// <summary>Step and total distance from the predecessor, or 0 at the start.</summary>
    public void RecalculateDists()
    {
        if (Prev != null)
        {
            DeltaDist = Vector3.Distance(Prev.Pos, Pos);
            TotalDist = Prev.TotalDist + DeltaDist;
        }
        else
        {
            DeltaDist = 0f;
            TotalDist = 0f;
        }
    }

    /// <summary>Direction as the average of the unit steps to and from the neighbours; up turned along with it.</summary>
    public void RecalculateDirs()
    {
        Vector3? toNext = Next != null ? Vector3.Normalize(Next.Pos - Pos) : null;
        Vector3? fromPrev = Prev != null ? Vector3.Normalize(Pos - Prev.Pos) : null;
        Dir = (toNext, fromPrev) switch
        {
            ({ } n, { } p) => (n + p) * 0.5f,
            ({ } n, null) => n,
            (null, { } p) => p,
            _ => Vector3.Forward,
        };
        Up = Quaternion.FromToRotation(Vector3.Forward, Dir) * Vector3.Up;
    }

    /// <summary>Distances, then directions.</summary>
    public void ManualRecalculateAll()
    {
        RecalculateDists();
        RecalculateDirs();
    }

    // A moved predecessor changes this point's step and direction, and the total distance of every point after.
    private void FollowPrev()
    {
        RecalculateDists();
        RecalculateDirs();
        for (var p = Next; p != null; p = p.Next)
        {
            var before = p.TotalDist;
            p.RecalculateDists();
            if (p.TotalDist == before)
            {
                break;
            }
        }
    }

    private void SetNear(ref Vector3 field, Vector3 value, ChangeFlags flag)
    {
        if (Near(field, value))
        {
            return;
        }

        field = value;
        Change(flag);
    }

    private static bool Near(Vector3 a, Vector3 b) => (a - b).LengthSquared < Vector3.ZeroSqrLength;
}

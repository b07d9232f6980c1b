/*
 * Finds outlined objects near the detector, switches those in sight to draw through walls and
 * switches them back once out of range. Search only fills raycastQueue; SightLoop drains it over
 * later steps through InSight and SwitchToEverywhere. DetectionLoop calls ResetOutOfRange straight
 * after Search, so outlines are reset only once the detector has moved. The two halves meet in
 * objectsWithModifiedOutline.
 */
using Marrowby.Engine;

public partial class OptimizedOutlineDetector
{
    private void Search()
    {
        isProcessing = true;
        // Takes at most as many colliders as the buffer holds, 50; the rest are left out of this
        // search.
        int found = Physics.OverlapSphereNonAlloc(Transform.Position, detectionRadius, colliderBuffer, detectionLayerMask);
        processedObjects.Clear();
        for (int i = 0; i < found; i++)
        {
            var collider = colliderBuffer[i];
            if (collider.Transform == Transform)
            {
                continue;
            }

            var candidate = collider.SceneObject;
            // An object with several colliders turns up once for each, and Add returns false after
            // the first, so one search queues it once.
            if (OutlineOf(candidate) is { Enabled: true } && processedObjects.Add(candidate))
            {
                raycastQueue.Enqueue(candidate);
            }
        }

        isProcessing = false;
    }

    private bool InSight(SceneObject candidate)
    {
        var from = rayTarget!.Position;
        var toward = candidate.Transform.Position - from;
        float distance = toward.Length;
        // Distance is tested again because both ends may have moved while the candidate waited in
        // the queue; the lower bound keeps the division below finite.
        if (distance > detectionRadius || distance <= 1e-5f)
        {
            return false;
        }

        return Physics.Raycast(from, toward * (1f / distance), out var hit, distance, raycastLayerMask)
            && hit.Collider.SceneObject == candidate;
    }

    private void SwitchToEverywhere(SceneObject candidate)
    {
        if (OutlineOf(candidate) is not { } outline)
        {
            return;
        }

        try
        {
            originalOutlineModes.TryAdd(candidate, outline.Mode);
            // An outline already set to Everywhere is not added to the set here, so
            // ResetOutOfRange leaves it alone.
            if (outline.Mode != OutlineMode.Everywhere)
            {
                outline.Mode = OutlineMode.Everywhere;
                outline.NeedsRefresh = true;
                objectsWithModifiedOutline.Add(candidate);
            }
        }
        catch (Exception e)
        {
            Log.Error("Cannot set outline mode for " + candidate.Name + ": " + e.Message);
        }
    }

    private void ResetOutOfRange()
    {
        if (objectsWithModifiedOutline.Count == 0)
        {
            return;
        }

        leaving.Clear();
        var here = Transform.Position;
        foreach (var candidate in objectsWithModifiedOutline)
        {
            // Exists comes first, so a destroyed object's Transform is not read. An object at
            // exactly detectionRadius stays.
            if (!candidate.Exists() || Vector3.Distance(candidate.Transform.Position, here) > detectionRadius)
            {
                leaving.Add(candidate);
            }
        }

        foreach (var candidate in leaving)
        {
            if (candidate.Exists())
            {
                ResetToVisibleOnly(candidate);
            }
            else
            {
                // A destroyed object has no outline to reset; its entries go so that the
                // dictionaries do not hold on to it.
                originalOutlineModes.Remove(candidate);
                outlineCache.Remove(candidate);
            }

            objectsWithModifiedOutline.Remove(candidate);
        }
    }

    private void ResetToVisibleOnly(SceneObject candidate)
    {
        try
        {
            if (OutlineOf(candidate) is { } outline)
            {
                outline.Mode = OutlineMode.VisibleOnly;
                outline.NeedsRefresh = true;
                DrawDebugRay(Transform, candidate, Color.Blue);
            }
        }
        catch (Exception e)
        {
            Log.Error("Cannot reset outline mode for " + candidate.Name + ": " + e.Message);
        }

        originalOutlineModes.Remove(candidate);
    }

    // Looked up once per object; an object without an outline is remembered as such.
    private HighlightOutline? OutlineOf(SceneObject candidate)
    {
        if (!outlineCache.TryGetValue(candidate, out var outline))
        {
            outline = candidate.GetComponent<HighlightOutline>();
            outlineCache[candidate] = outline;
        }

        return outline;
    }
}

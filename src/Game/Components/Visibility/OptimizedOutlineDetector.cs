using Marrowby.Engine;

/// <summary>
/// Keeps collectibles that the player has glimpsed outlined through walls until the player has moved
/// away from them. Searches only after the detector has moved, every <see cref="checkInterval"/>
/// seconds, and spreads its sight tests over frames.
/// </summary>
public partial class OptimizedOutlineDetector : Component
{
    private const int ColliderCapacity = 50;
    private const float MinInterval = 0.05f;
    private const float MinThreshold = 0.1f;

    public float detectionRadius = 10f;
    public Transform? rayTarget;
    public LayerMask detectionLayerMask = Physics.AllLayers;
    public LayerMask raycastLayerMask = Physics.AllLayers;
    public float checkInterval = 0.1f;
    public int maxObjectsPerFrame = 5;
    public float playerMoveThreshold = 0.5f;
    public bool showDebugRays;
    public bool showDetectionRadius;

    private readonly HashSet<SceneObject> processedObjects = new(32);
    private readonly Dictionary<SceneObject, HighlightOutline?> outlineCache = new(32);
    private readonly HashSet<SceneObject> objectsWithModifiedOutline = new(32);
    private readonly Dictionary<SceneObject, OutlineMode> originalOutlineModes = new(32);
    private readonly Collider[] colliderBuffer = new Collider[ColliderCapacity];
    private readonly Queue<SceneObject> raycastQueue = new(16);
    private readonly List<SceneObject> leaving = new(32);
    private Vector3 lastCheckPosition;
    private float lastCheckTime;
    private Routine? detectionRoutine;
    private Routine? sightRoutine;
    private bool isProcessing;

    /// <summary>Outlines currently switched to draw through walls by this detector.</summary>
    public IReadOnlyCollection<SceneObject> ModifiedOutlines => objectsWithModifiedOutline;

    /// <summary>When the first search may happen, in game seconds.</summary>
    public float LastCheckTime => lastCheckTime;

    public void SetCheckInterval(float interval) => checkInterval = MathF.Max(interval, MinInterval);

    public void SetMoveThreshold(float threshold) => playerMoveThreshold = MathF.Max(threshold, MinThreshold);

    protected override void OnFirstFrame()
    {
        lastCheckPosition = Transform.Position;
        lastCheckTime = GameTime.Time;
        StartRoutines();
    }

    protected override void OnEnabled()
    {
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutines();
        }
    }

    protected override void OnDisabled()
    {
        StopRoutine(detectionRoutine);
        StopRoutine(sightRoutine);
        detectionRoutine = null;
        sightRoutine = null;
    }

    protected override void OnDestroyed()
    {
        outlineCache.Clear();
        processedObjects.Clear();
        raycastQueue.Clear();
    }

    // Debug aid: a line from the origin to the object, kept for one search interval.
    private void DrawDebugRay(Transform? origin, SceneObject candidate, Color colour)
    {
        if (showDebugRays && origin is not null)
        {
            DebugDraw.Line(origin.Position, candidate.Transform.Position, colour, checkInterval);
        }
    }

    private void StartRoutines()
    {
        detectionRoutine ??= StartRoutine(DetectionLoop());
        sightRoutine ??= StartRoutine(SightLoop());
    }

    private WaitSeconds? _checkWait;

    private System.Collections.IEnumerator DetectionLoop()
    {
        while (true)
        {
            // One wait object while the interval stays the same: a new one each check is garbage every frame or two.
            if (_checkWait is null || _checkWait.Seconds != checkInterval)
            {
                _checkWait = new WaitSeconds(checkInterval);
            }
            yield return _checkWait;
            var here = Transform.Position;
            if (Vector3.Distance(lastCheckPosition, here) >= playerMoveThreshold && !isProcessing && rayTarget is not null)
            {
                Search();
                ResetOutOfRange();
                lastCheckPosition = here;
            }
        }
    }

    private System.Collections.IEnumerator SightLoop()
    {
        while (true)
        {
            for (int i = 0; i < maxObjectsPerFrame && raycastQueue.Count > 0; i++)
            {
                var candidate = raycastQueue.Dequeue();
                if (!candidate.Exists())
                {
                    continue;
                }

                bool seen = InSight(candidate);
                if (seen)
                {
                    SwitchToEverywhere(candidate);
                }

                DrawDebugRay(rayTarget, candidate, seen ? Color.Green : Color.Red);
            }

            yield return null;
        }
    }
}

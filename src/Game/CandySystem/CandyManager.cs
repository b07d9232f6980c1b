using _Marrowby.Scripts.ModeControl;
using Marrowby.Engine;

namespace _Marrowby.Scripts.CandySystem;

/// <summary>
/// The round's candies: lays them out on distinct random spawn points, keeps the ones still lying in the
/// house, highlights them on request and opens the win panel once the player's total reaches the quota.
/// </summary>
public partial class CandyManager : Component
{
    private const float SpawnLift = 0.1f;

    /// <summary>The level's candy spawn points.</summary>
    public List<Transform> ListSpawnCandy = [];

    /// <summary>Candy templates; the first one is used.</summary>
    public List<Candy> CandyPrefabs = [];

    /// <summary>Candies still lying in the level.</summary>
    public List<Candy> CandyList = [];

    private bool hasWon;

    /// <summary>Whether this set has already been won.</summary>
    public bool HasWon => hasWon;

    /// <summary>The round's quota and the number of candies laid out.</summary>
    public int CandyMax { get; set; } = 20;

    /// <summary>Candies still lying in the level.</summary>
    public List<Candy> GetCandyList => CandyList;

    /// <inheritdoc />
    protected override void OnFirstFrame() => SpawnRandomCandy();

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        GameSignals.CandyUpdateSignal.RemoveListener(OnCandyUpdateChange);
        GameSignals.CandyUpdateSignal.AddListener(OnCandyUpdateChange);
    }

    /// <inheritdoc />
    protected override void OnDisabled() => GameSignals.CandyUpdateSignal.RemoveListener(OnCandyUpdateChange);

    /// <inheritdoc />
    protected override void OnDestroyed() => GameSignals.CandyUpdateSignal.RemoveListener(OnCandyUpdateChange);

    /// <summary>
    /// Destroys the old set and lays out a fresh one. Each candy draws among the points still free, so a
    /// round with at least <see cref="CandyMax"/> points always holds its quota; with fewer points each
    /// point gets one candy.
    /// </summary>
    public void SpawnRandomCandy()
    {
        hasWon = false;
        ClearCandyList();
        var template = GetRandomCandy();
        if (template is null)
        {
            if (CandyMax > 0)
            {
                Log.Warning("CandyManager has no candy template: no candy laid out.");
            }

            return;
        }

        var free = new List<Transform>(ListSpawnCandy.Where(p => p is not null && !p.SceneObject.IsDestroyed));
        for (var n = 0; n < CandyMax && free.Count > 0; n++)
        {
            var index = Rng.Range(0, free.Count);
            var point = free[index];
            free.RemoveAt(index);

            var candy = Instantiate(template, point.Position + new Vector3(0f, SpawnLift, 0f), template.Transform.Rotation);
            candy.Transform.SetParent(point, keepWorldPose: true);
            candy.Transform.LocalScale = Vector3.One;
            AddCandy(candy);
        }
    }

    /// <summary>Destroys every candy of the list, then empties it.</summary>
    public void ClearCandyList()
    {
        foreach (var candy in CandyList)
        {
            if (candy is not null && !candy.IsDestroyed)
            {
                Destroy(candy.SceneObject);
            }
        }

        CandyList.Clear();
    }

    /// <summary>Highlights every candy still lying in the level for its timed period.</summary>
    public void XRayCandy()
    {
        foreach (var candy in CandyList)
        {
            if (candy is not null && !candy.IsDestroyed)
            {
                candy.ActiveOutline(true);
            }
        }
    }

    /// <summary>Appends a candy not yet listed.</summary>
    public void AddCandy(Candy candy)
    {
        if (!CandyList.Contains(candy))
        {
            CandyList.Add(candy);
        }
    }

    /// <summary>Removes a listed candy.</summary>
    public void RemoveCandy(Candy candy) => CandyList.Remove(candy);

    /// <summary>The candy template (always the first).</summary>
    public Candy? GetRandomCandy() => CandyPrefabs.Count > 0 ? CandyPrefabs[0] : null;

    /// <summary>Puts one candy on every spawn point, for the designer.</summary>
    public void SpawnAllCandy()
    {
        ClearCandyList();
        var template = GetRandomCandy();
        if (template is null)
        {
            return;
        }

        foreach (var point in ListSpawnCandy)
        {
            var rotation = point.GetComponent<_Marrowby.Scripts.Components.Door>() is not null
                ? point.Rotation * Quaternion.Euler(90f, 0f, 0f)
                : point.Rotation;
            var candy = Instantiate(template, point.Position, rotation, point);
            AddCandy(candy);
        }
    }

    /// <summary>Drops list entries whose candy no longer exists.</summary>
    public void RemoveCandyNull() => CandyList.RemoveAll(c => c is null || c.IsDestroyed);

    /// <summary>The win check, run on every new candy total.</summary>
    public void OnCandyUpdateChange(int candyearnd) => CheckWin();

    /// <summary>
    /// Opens the win panel when the handed-over player lives and has eaten the quota; at most once per
    /// laid-out set, so a round wins once until the next retry.
    /// </summary>
    public bool CheckWin()
    {
        if (hasWon || !StealCandyManager.IsStealCandyRound())
        {
            return false;
        }

        var player = StealCandyManager.Instance?.player;
        if (player is null || player.IsDie || player.CandyEarned < CandyMax)
        {
            return false;
        }

        hasWon = true;
        RoundPanels.OpenWin(CandyMax);
        return true;
    }
}

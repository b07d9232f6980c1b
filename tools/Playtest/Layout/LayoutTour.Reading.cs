using Marrowby.Content.PoisonDuel;
using Marrowby.Content.UI;
using Marrowby.Engine;

namespace Marrowby.Playtest.Layout;

/// <summary>Reading one screen at every size, and the places of its tiles between openings.</summary>
internal sealed partial class LayoutTour
{
    /// <summary>Pixels a tile may shift between two openings before it counts as moved.</summary>
    private const float MoveSlack = 1f;

    /// <summary>
    /// Reads the screen named <paramref name="name"/> at every size. With <paramref name="open"/> it is opened
    /// (and closed with <paramref name="close"/>) several times at each size, and tiles that change place between
    /// openings count as moved. Each of <paramref name="variants"/> changes what the screen shows before one reading.
    /// </summary>
    private void Read(string name, Action? open = null, Action? close = null, Action[]? variants = null)
    {
        foreach (var (width, height) in Sizes)
        {
            Screen.Current.Resize(width, height);
            Step(Settle);
            var report = new LayoutReport(name, width, height);
            Dictionary<string, Rect>? first = null;
            for (var opening = 0; opening < (open is null ? 1 : Openings); opening++)
            {
                if (open is not null)
                {
                    open();
                    Step(Settle);
                }
                foreach (var variant in variants ?? [static () => { }])
                {
                    variant();
                    Step(Frame * 2f);
                    LayoutScan.Judge(LayoutScan.Seen(Board()), report);
                }
                var tiles = Tiles();
                if (first is null)
                {
                    first = tiles;
                }
                else
                {
                    CompareTiles(first, tiles, report);
                }
                if (close is not null)
                {
                    close();
                    Step(Settle);
                }
            }
            _reports.Add(report);
            _report(report);
        }
    }

    private static void CompareTiles(Dictionary<string, Rect> first, Dictionary<string, Rect> now, LayoutReport report)
    {
        foreach (var (key, was) in first)
        {
            if (now.TryGetValue(key, out var box) && (Vector2.Distance(was.Center, box.Center) > MoveSlack || Vector2.Distance(was.Size, box.Size) > MoveSlack))
            {
                report.Move(FormattableString.Invariant($"{key} from ({was.Center.x:0},{was.Center.y:0}) to ({box.Center.x:0},{box.Center.y:0})"));
            }
        }
    }

    /// <summary>The screen boxes of the tiles of every tile grid and layout group on screen, by container and place in it.</summary>
    private static Dictionary<string, Rect> Tiles()
    {
        var tiles = new Dictionary<string, Rect>(StringComparer.Ordinal);
        var containers = SceneObject.FindAll<TileGrid>().Select(static g => g.Transform)
            .Concat(SceneObject.FindAll<LayoutGroup>().Select(static g => g.Transform))
            .Where(static t => t.SceneObject.ActiveInHierarchy)
            .Distinct();
        foreach (var container in containers)
        {
            var index = 0;
            foreach (var child in container.Children)
            {
                if (child is RectTransform rect && child.SceneObject.ActiveSelf && !child.SceneObject.IsDestroyPending && LayoutScan.ScreenBox(rect) is { } box)
                {
                    tiles[$"{LayoutScan.Name(container)}#{index}"] = box;
                    index++;
                }
            }
        }
        return tiles;
    }

    /// <summary>
    /// The duel's board as the camera shows it, when a duel is on: the table top and the candies on it, which
    /// must stay clear of the HUD. The box is the whole of what they cover, corners and near edge included.
    /// </summary>
    private static IEnumerable<LayoutBox> Board()
    {
        if (PoisonController.Instance is not { } duel || Camera.Main is not { } camera)
        {
            yield break;
        }
        var parts = duel.spawnedCandies
            .Where(static c => c is not null && !c.IsDestroyed && c.SceneObject.ActiveInHierarchy)
            .Select(static c => c.meshRenderer)
            .Append(duel.pointStart?.Parent?.Children.FirstOrDefault(static c => c.SceneObject.Name == DuelRoom.TableTopName)?.SceneObject.GetComponent<MeshRenderer>());
        var min = new Vector2(float.MaxValue, float.MaxValue);
        var max = new Vector2(float.MinValue, float.MinValue);
        foreach (var renderer in parts)
        {
            if (renderer is null)
            {
                continue;
            }
            var bounds = renderer.Bounds;
            for (var corner = 0; corner < 8; corner++)
            {
                var offset = new Vector3((corner & 1) == 0 ? -1f : 1f, (corner & 2) == 0 ? -1f : 1f, (corner & 4) == 0 ? -1f : 1f);
                var at = camera.WorldToScreenPoint(bounds.Center + Vector3.Scale(bounds.Extents, offset));
                min = Vector2.Min(min, new Vector2(at.x, at.y));
                max = Vector2.Max(max, new Vector2(at.x, at.y));
            }
        }
        if (min.x <= max.x)
        {
            yield return new LayoutBox("Duel board", "board", Rect.MinMax(min.x, min.y, max.x, max.y), 0, null);
        }
    }
}

using _Marrowby.Scripts.ModeControl;
using Marrowby.Engine;

namespace Marrowby.Content.UI;

/// <summary>
/// Kept with the managers: once a graphics device is present and the mode tree has loaded, replaces each
/// map's painted tile picture with a picture of its level, one map a frame behind the splash, then removes
/// itself. The pictures keep their identity, so tiles that already show them take the new one on their next draw.
/// </summary>
public sealed class MapStudio : Component
{
    private readonly Queue<GameModeCSO> _pending = new();
    private bool _queued;

    /// <summary>Maps still waiting for their picture; unknown (-1) until the mode tree has loaded.</summary>
    public int Pending => _queued ? _pending.Count : -1;

    protected override void OnFrame()
    {
        if (!AvatarCamera.CanDraw)
        {
            return;
        }
        if (!_queued)
        {
            if (GameManager.Instance?.GameModeManager is not { } tree)
            {
                return;
            }
            foreach (var map in tree.gameModes)
            {
                if (map is not null)
                {
                    _pending.Enqueue(map);
                }
            }
            _queued = true;
        }
        if (_pending.TryDequeue(out var next) && next._icon?.Texture is { } picture)
        {
            // Building a level makes a long frame; what the player changed before it is written first, so a
            // close or a crash in that frame loses nothing.
            StoredSettings.Save();
            if (MapCamera.TryDraw(next.Name, picture))
            {
                // The level built for the picture is garbage now, tens of megabytes of it in one frame; collected
                // at once, behind the splash, each level's build reuses the last one's room instead of piling on it.
                // After the last, the room itself goes back to the system: no later build needs that much at once.
                if (_pending.Count > 0)
                {
                    GC.Collect();
                }
                else
                {
                    GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
                }
            }
        }
        if (_pending.Count == 0)
        {
            Destroy(this);
        }
    }
}

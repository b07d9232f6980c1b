using _Marrowby.Scripts.Data;
using Marrowby.Engine;

namespace Marrowby.Content.UI;

/// <summary>
/// Kept with the managers: once a graphics device is present, replaces each skin's painted avatar with a
/// portrait of its model, one skin a frame behind the splash, then removes itself. The avatar sprites keep
/// their identity, so tiles that already show them take the portrait on their next draw.
/// </summary>
public sealed class AvatarStudio : Component
{
    /// <summary>The catalogue whose avatars are replaced.</summary>
    public SkinDataSO? catalogue;

    private readonly Queue<SkinData> _pending = new();
    private bool _queued;

    /// <summary>Skins still waiting for their portrait.</summary>
    public int Pending => _queued ? _pending.Count : catalogue?.skinDatadict.Count ?? 0;

    protected override void OnFrame()
    {
        if (catalogue is null || !AvatarCamera.CanDraw)
        {
            return;
        }
        if (!_queued)
        {
            foreach (var entry in catalogue.skinDatadict.Values)
            {
                _pending.Enqueue(entry);
            }
            _queued = true;
        }
        if (_pending.TryDequeue(out var next) && next.characterVisualConfig is { } model && next.avt?.Texture is { } picture)
        {
            AvatarCamera.TryDraw(model, picture);
        }
        if (_pending.Count == 0)
        {
            Destroy(this);
        }
    }
}

using Marrowby.Engine;

namespace Tessel;

/// <summary><see cref="UpdateType"/> tests (Contains asks for any shared flag) and the matching tween tick.</summary>
public static class UpdateTypeExt
{
    public static bool IsAll(this UpdateType p) => (int)p == -1 || (p & (UpdateType.Normal | UpdateType.Late | UpdateType.Fixed)) != 0;

    public static bool Contains(this UpdateType a, UpdateType b) => (a & b) != 0;

    public static TweenUpdate GetTweenUpdateType(this UpdateType updateType) => updateType switch
    {
        UpdateType.Fixed => TweenUpdate.Fixed,
        UpdateType.Late => TweenUpdate.Late,
        _ => TweenUpdate.Normal,
    };
}

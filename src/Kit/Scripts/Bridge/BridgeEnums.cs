/*
 * Names the choices of the bridge layer, each with an explicit number, so members can be reordered
 * without changing their values.
 */
namespace Oskel;

public enum AD_NETWORK
{
    Base = 0,
    Max = 1,
    Admob = 2,
    IronSource = 3,
}

/// <summary>
/// Oskel_Data starts with an empty unit list for each member, so a new kind gets one too.
/// </summary>
public enum AD_TYPE
{
    Aoa = 0,
    Banner = 1,
    Inter = 2,
    Reward = 3,
    Native = 4,
    MRecs = 5,
}

public enum AdUnitState
{
    None = 0,
    PreOpen = 1,
    Open = 2,
    Click = 3,
    Watched = 4,
    Closed = 5,
    Interupt = 6,
}

public enum BannerPosition
{
    TopLeft = 0,
    TopCenter = 1,
    TopRight = 2,
    Centered = 3,
    CenterLeft = 4,
    CenterRight = 5,
    BottomLeft = 6,
    BottomCenter = 7,
    BottomRight = 8,
}

public enum LevelState
{
    win = 0,
    lose = 1,
    skip = 2,
}

public enum ValueSource
{
    StaticValue = 0,
    RemoteValue = 1,
    DefaultValue = 2,
}

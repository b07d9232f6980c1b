/*
 * Selects which shapes UiArt paints, while the member's name becomes part of the cache key and
 * names the texture.
 */
namespace Marrowby.Content.UI;

/// <summary>The icons the panels use.</summary>
public enum UiIcon
{
    Candy,
    Coin,
    Star,
    Lock,
    Check,
    Close,
    Gear,
    Home,
    Music,
    Sound,
    Vibrate,
    Gift,
    Shop,
    Play,
    Retry,
    Heart,
    Video,
    House,
    Thief,
    Duel,
    Soon,
    Poison,
    Eye,
    Flame,
    Board,
}

/// <summary>
/// Groups maps: one stored lock serves every map of one mode type and play type, and <see cref="Poison"/>
/// marks the poison-duel maps. The value names are text in stored-setting keys and analytics events.
/// </summary>
public enum ModeType
{
    Marrowby = 0,
    Suburban = 1,
    Mansion = 2,
    Marrowby2 = 3,
    Poison = 4,
}

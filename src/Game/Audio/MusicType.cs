/// <summary>Every music track the game asks <see cref="AudioManager"/> for.</summary>
public enum MusicType
{
    Default = 0,
    RoundSelect = 1,
    Bgm1 = 2,
    Bgm2 = 3,
    Bgm3 = 4,
}

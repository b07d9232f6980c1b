/// <summary>How a map's progress counts: by checkpoint reached, or by stages cleared.</summary>
public enum GameMode
{
    Checkpoint = 0,
    ClearMap = 1,
}

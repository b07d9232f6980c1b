/// <summary>The kind of end-of-life popup that a death asks for.</summary>
public enum PopupType : byte
{
    None = 0,
    Revive = 1,
    Skip = 2,
    NoSkip = 3,
    Lose = 4,
}

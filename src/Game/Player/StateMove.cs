/// <summary>Movement state written by the ladder probe. Crawling is tracked by its own flag.</summary>
public enum StateMove : byte
{
    move = 0,
    ladder = 1,
    crawl = 2,
}

using Plinth;

namespace com.plinth.sdk.message;

/// <summary>Asks for the rows of a leaderboard whose scores lie in a range.</summary>
[EventIO(Events.RANGE_BOARD)]
public sealed class CSRangeBoard
{
    public int leaderBoardId;
    public double startScore;
    public bool startScoreInclusive;
    public double endScore;
    public bool endScoreInclusive;
    public int offset;
    public int count;
    public string[]? properties;
}

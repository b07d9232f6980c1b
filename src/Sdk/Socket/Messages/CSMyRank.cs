using Plinth;

namespace com.plinth.sdk.message;

/// <summary>Asks for the own rank with the given number of neighbours above and below.</summary>
[EventIO(Events.MY_RANK)]
public sealed class CSMyRank
{
    public int leaderBoardId;
    public int above;
    public int below;
    public string[]? properties;
}

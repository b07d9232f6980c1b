namespace Marrowby.Playtest;

/// <summary>A button of a round-end panel.</summary>
internal enum EndButton
{
    Claim,
    Retry,
    Revive,
    Home,
}

/// <summary>What to press when a round ends, and whether the round that follows is played to lose.</summary>
internal sealed record EndAnswer(EndButton Button, bool LoseNext = false);

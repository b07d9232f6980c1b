using System.Text.Json;

namespace Marrowby.Playtest.Monkey;

/// <summary>
/// The result line of a monkey run: its seed, the game seconds it ran, the rounds it entered, the logged errors, whether it
/// got stuck on a screen with no way on, and the first fault it found, if any.
/// </summary>
internal sealed record MonkeyOutcome(int Seed, float GameSeconds, int Rounds, int Errors, bool Stuck, string? Problem)
{
    /// <summary>No error, nothing stuck and no fault.</summary>
    public bool Passed => Errors == 0 && !Stuck && Problem is null;

    /// <summary>One line of JSON with the fields in a fixed order.</summary>
    public string ToJson()
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream))
        {
            json.WriteStartObject();
            json.WriteNumber("seed", Seed);
            json.WriteNumber("gameSeconds", Math.Round(GameSeconds, 2));
            json.WriteNumber("rounds", Rounds);
            json.WriteNumber("errors", Errors);
            json.WriteBoolean("stuck", Stuck);
            if (Problem is null)
            {
                json.WriteNull("problem");
            }
            else
            {
                json.WriteString("problem", Problem);
            }
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }
}

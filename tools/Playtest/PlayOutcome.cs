using System.Globalization;
using System.Text.Json;

namespace Marrowby.Playtest;

/// <summary>How a round ended.</summary>
internal enum Outcome
{
    Won,
    Lost,
    Timeout,
}

/// <summary>The result line of a round: the map, how it ended, when, the logged errors and a hash of the final state.</summary>
internal sealed record PlayOutcome(string Map, Outcome Outcome, float GameSeconds, int Errors, string StateHash)
{
    /// <summary>The currencies stored when the run ended; not part of the result line.</summary>
    public PlayerSavings? Savings { get; init; }

    /// <summary>One line of JSON with the fields in a fixed order.</summary>
    public string ToJson()
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream))
        {
            json.WriteStartObject();
            json.WriteString("map", Map);
            json.WriteString("outcome", Outcome.ToString().ToLowerInvariant());
            json.WriteNumber("gameSeconds", Math.Round(GameSeconds, 2));
            json.WriteNumber("errors", Errors);
            json.WriteString("stateHash", StateHash);
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>FNV-1a over the positions (to the centimetre) and the candy count, as sixteen hex digits.</summary>
    public static string HashState(IEnumerable<Marrowby.Engine.Vector3> positions, int candies)
    {
        var text = new System.Text.StringBuilder();
        foreach (var p in positions)
        {
            text.Append(CultureInfo.InvariantCulture, $"{p.x:0.00},{p.y:0.00},{p.z:0.00};");
        }
        text.Append(candies.ToString(CultureInfo.InvariantCulture));
        var hash = 14695981039346656037UL;
        foreach (var b in System.Text.Encoding.UTF8.GetBytes(text.ToString()))
        {
            hash = (hash ^ b) * 1099511628211UL;
        }
        return hash.ToString("x16", CultureInfo.InvariantCulture);
    }
}

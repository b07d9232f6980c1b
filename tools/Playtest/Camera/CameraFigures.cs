using System.Text.Json;

namespace Marrowby.Playtest.Cameras;

/// <summary>
/// What the camera showed on one map: the frames looked through, the share of them with the player hidden, the frames
/// with the lens inside the level, the mean share of the view pressed against a wall, and for home alone the median
/// distance between where a throw was aimed and where it landed: the aimed point carried along with what it lay on
/// (a thief walks on while the prop flies, and a hit on him is a hit), held to the limit; with it the number of throws
/// and the median against the aimed point where it stood as the throw was let go, printed only. A map watched from a fixed seat rather than through
/// the follow camera (the duel, seen from above the board, where the player's character is never in the view) is
/// measured and printed but held to no limit.
/// </summary>
internal sealed record CameraFigures(string Map, int Frames, double PlayerHiddenPct, int CameraInsideFrames, double NearWallPct, double? AimMissMedianM, bool FollowCamera = true, int Throws = 0, double? AimMissStillMedianM = null)
{
    /// <summary>Why a map without the follow camera is held to no limit, as printed with its figures.</summary>
    public const string SeatedViewReason = "watched from a fixed seat over the board, which never shows the character played";

    /// <summary>Most per cent of frames with the player hidden.</summary>
    public const double MostHiddenPct = 2;

    /// <summary>Most frames with the lens inside the level.</summary>
    public const int MostInsideFrames = 0;

    /// <summary>Most per cent of the view against a wall, on average.</summary>
    public const double MostNearWallPct = 5;

    /// <summary>Most metres between the aimed and the landing point, in the median.</summary>
    public const double MostAimMissM = 0.5;

    /// <summary>The figures that are over their limits, by name; none when the map passes.</summary>
    public IReadOnlyList<string> Over()
    {
        var over = new List<string>();
        if (!FollowCamera)
        {
            return over;
        }

        if (PlayerHiddenPct > MostHiddenPct)
        {
            over.Add("playerHiddenPct");
        }

        if (CameraInsideFrames > MostInsideFrames)
        {
            over.Add("cameraInsideFrames");
        }

        if (NearWallPct > MostNearWallPct)
        {
            over.Add("nearWallPct");
        }

        if (AimMissMedianM > MostAimMissM)
        {
            over.Add("aimMissMedianM");
        }

        return over;
    }

    /// <summary>One line of JSON with the fields in a fixed order; the aim only where the map throws, and the seated view's reason where it has one.</summary>
    public string ToJson()
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream))
        {
            json.WriteStartObject();
            json.WriteString("map", Map);
            json.WriteNumber("frames", Frames);
            json.WriteNumber("playerHiddenPct", Math.Round(PlayerHiddenPct, 2));
            json.WriteNumber("cameraInsideFrames", CameraInsideFrames);
            json.WriteNumber("nearWallPct", Math.Round(NearWallPct, 2));
            if (AimMissMedianM is { } miss)
            {
                json.WriteNumber("aimMissMedianM", Math.Round(miss, 2));
                json.WriteNumber("throws", Throws);
                if (AimMissStillMedianM is { } still)
                {
                    json.WriteNumber("aimMissStillMedianM", Math.Round(still, 2));
                }
            }

            if (!FollowCamera)
            {
                json.WriteBoolean("followCamera", false);
                json.WriteString("reason", SeatedViewReason);
            }

            json.WriteEndObject();
        }

        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }
}

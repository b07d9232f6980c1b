using Marrowby.Engine;

namespace Marrowby.Content.Audio;

/// <summary>
/// A tune for every <see cref="MusicType"/>, composed from a plan: an intro, a theme stated and varied, a second
/// theme, a quiet bell breakdown and a turnaround that leads back to the top, a few minutes before it loops.
/// </summary>
public static class GameTunes
{
    /// <summary>Tunes are rendered at half the effect rate: they hold nothing that high, and take half the memory.</summary>
    public const int SampleRate = 22050;

    private const TuneParts Intro = TuneParts.SoftBass | TuneParts.Pad | TuneParts.Arpeggio | TuneParts.Hats;
    private const TuneParts Statement = TuneParts.Lead | TuneParts.Bass | TuneParts.Pad | TuneParts.Beat;
    private const TuneParts Answer = TuneParts.Lead | TuneParts.Counter | TuneParts.Bass | TuneParts.Arpeggio | TuneParts.Drums;
    private const TuneParts Bridge = TuneParts.Lead | TuneParts.Bass | TuneParts.Pad | TuneParts.Drums;
    private const TuneParts Duet = TuneParts.Lead | TuneParts.Harmony | TuneParts.Bass | TuneParts.Arpeggio | TuneParts.Drums;
    private const TuneParts Breakdown = TuneParts.Lead | TuneParts.Pad | TuneParts.SoftBass | TuneParts.Hats;
    private const TuneParts Finale = TuneParts.Lead | TuneParts.Harmony | TuneParts.Counter | TuneParts.Bass | TuneParts.Pad | TuneParts.Drums;

    // Rendering a few minutes of music takes a moment and the result never changes, so the game's clips are made once
    // for the whole process and shared by every world. Each holds its samples only while it may be played: a round
    // plays the menu's tune and one other, and the four tunes' samples would be 25 MB.
    private static readonly Lazy<TuneLibrary> Library = new(() => new TuneLibrary(Enum.GetValues<MusicType>().Select(Plan), Plan(MusicType.RoundSelect).Name));

    /// <summary>
    /// The plan of a tune, one case for every type with no fallback, so a new type does not build without its plan.
    /// The unused default plays the menu tune.
    /// </summary>
#pragma warning disable CS8524 // Only numbers outside the enumeration are unhandled, and those are not tunes.
    public static TunePlan Plan(MusicType type) => type switch
    {
        MusicType.Bgm1 => InGame("Bgm1", 96f, new MusicKey(57, MusicKey.Minor), 11, BassStyle.Sneak, 0.08f,
            LeadVoice.Pluck, LeadVoice.Flute, [1, 6, 4, 5, 1, 6, 5, 1], [4, 5, 1, 6, 4, 5, 3, 5], [6, 7, 1, 1, 6, 7, 5, 5], [6, 4, 5, 5]),
        MusicType.Bgm2 => InGame("Bgm2", 108f, new MusicKey(62, MusicKey.Dorian), 23, BassStyle.Walk, 0.1f,
            LeadVoice.Square, LeadVoice.Pluck, [1, 4, 1, 7, 1, 4, 5, 1], [3, 4, 5, 1, 3, 4, 2, 5], [4, 4, 1, 1, 4, 4, 7, 5], [4, 7, 5, 5]),
        MusicType.Bgm3 => InGame("Bgm3", 88f, new MusicKey(52, MusicKey.Minor), 37, BassStyle.Walk, 0.12f,
            LeadVoice.Flute, LeadVoice.Bell, [1, 4, 7, 3, 6, 4, 5, 1], [6, 7, 1, 4, 6, 7, 5, 5], [4, 5, 6, 6, 4, 5, 7, 5], [6, 7, 5, 5]),
        MusicType.Default or MusicType.RoundSelect => Menu(),
    };
#pragma warning restore CS8524

    /// <summary>The notes of a tune.</summary>
    public static SynthTune Describe(MusicType type) => TuneComposer.Compose(Plan(type));

    /// <summary>One finished, loopable clip of a tune, holding samples of its own (the game's clip of it is left as it is).</summary>
    public static AudioClip Render(MusicType type)
    {
        var name = Plan(type).Name;
        return AudioClip.From16Bit(name, Library.Value.RenderCopy(name).GetAwaiter().GetResult(), 1, SampleRate);
    }

    /// <summary>Every tune as a finished clip of its own; the distinct plans render one after another.</summary>
    public static Dictionary<MusicType, AudioClip> RenderAll()
    {
        var types = Enum.GetValues<MusicType>();
        var renders = types.Select(type => Plan(type).Name).Distinct().ToDictionary(name => name, Library.Value.RenderCopy);
        Task.WaitAll([.. renders.Values]);
        return types.ToDictionary(type => type, type =>
        {
            var name = Plan(type).Name;
            return AudioClip.From16Bit(name, renders[name].Result, 1, SampleRate);
        });
    }

    /// <summary>
    /// The game's clip of every tune. Each is rendered when a source first starts it (the menu's at once, since the
    /// menu needs it seconds after start-up) and plays silence, holding its place at the start, until it is ready.
    /// The menu's tune is kept once rendered; of the others only the one started last holds its samples.
    /// </summary>
    public static Dictionary<MusicType, AudioClip> Begin()
    {
        var library = Library.Value;
        _ = library.Want(Plan(MusicType.RoundSelect).Name);
        return Enum.GetValues<MusicType>().ToDictionary(type => type, type => library.Clip(Plan(type).Name));
    }

    /// <summary>The menu: bright, bouncy and shorter, since nobody stays there long.</summary>
    private static TunePlan Menu()
    {
        int[] a = [1, 5, 6, 4, 1, 5, 4, 1];
        int[] b = [4, 1, 4, 5, 6, 4, 2, 5];
        return new TunePlan("RoundSelect", 116f, new MusicKey(60, MusicKey.Major), 5, BassStyle.Bounce, 0.06f,
        [
            new('I', [1, 5, 6, 4], Intro),
            new('A', a, Statement, 0, LeadVoice.Square),
            new('A', a, Answer, 1, LeadVoice.Pluck),
            new('B', b, Bridge, 0, LeadVoice.Flute),
            new('A', a, Duet, 3, LeadVoice.Square),
            new('O', [4, 5, 4, 5], Intro),
        ]);
    }

    /// <summary>
    /// The form of the in-game tunes: intro, A, A varied, B, A an octave up on bells, breakdown, B varied, A in
    /// full, and a turnaround that ends on the dominant so the loop falls back into the intro.
    /// </summary>
    private static TunePlan InGame(string name, float tempo, MusicKey key, int seed, BassStyle bass, float swing,
        LeadVoice lead, LeadVoice second, int[] a, int[] b, int[] c, int[] turnaround) => new(name, tempo, key, seed, bass, swing,
        [
            new('I', [a[0], a[1], a[2], a[3]], Intro),
            new('A', a, Statement, 0, lead),
            new('A', a, Answer, 1, lead),
            new('B', b, Bridge, 0, second),
            new('A', a, Duet, 2, LeadVoice.Bell),
            new('C', c, Breakdown, 0, LeadVoice.Bell),
            new('B', b, Answer, 1, second),
            new('A', a, Finale, 3, lead),
            new('O', turnaround, Intro),
        ]);
}

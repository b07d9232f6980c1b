using Marrowby.Content.Audio;

namespace Marrowby.Content.Tests.Audio;

/// <summary>
/// The game's tunes hold their samples only while they may be played: the menu's, and of the in-game tunes the
/// one started last. A library of its own, so that rounds played by other tests do not ask for tunes meanwhile.
/// </summary>
public sealed class TuneLibraryTests : IDisposable
{
    private static readonly TimeSpan RenderTimeout = TimeSpan.FromMinutes(2);

    private static readonly string[] Names = ["RoundSelect", "Bgm1", "Bgm2", "Bgm3"];

    private readonly TuneLibrary _library = new(Enum.GetValues<MusicType>().Select(GameTunes.Plan), "RoundSelect");
    private readonly World _world = new();
    private readonly IDisposable _scope;
    private readonly AudioSource _music;

    public TuneLibraryTests()
    {
        _scope = _world.Enter();
        _music = new SceneObject("music").AddComponent<AudioSource>();
        _music.Loop = true;
    }

    public void Dispose()
    {
        _scope.Dispose();
        _world.Dispose();
    }

    [Fact]
    public async Task Only_the_menu_tune_and_the_in_game_tune_started_last_hold_samples_which_are_the_tunes_rendered()
    {
        Assert.True(await Play("RoundSelect"));
        Assert.True(await Play("Bgm1"));
        Assert.Equal(["RoundSelect", "Bgm1"], Held());

        // Starting another in-game tune lets the last one's samples go at once, before its own are ready.
        Start("Bgm2");
        Assert.False(_library.Clip("Bgm1").HasSamples);
        await Ready("Bgm2");
        Assert.Equal(["RoundSelect", "Bgm2"], Held());
        Assert.Equal(Samples(GameTunes.Render(MusicType.Bgm2)), Samples(_library.Clip("Bgm2")));

        // One let go before its render came round, or while it ran, never gets its samples.
        Start("Bgm3");
        var skipped = Ready("Bgm3");
        await Play("Bgm1");
        Assert.False(await skipped);
        Assert.Equal(["RoundSelect", "Bgm1"], Held());

        // Back in the menu, the round's tune stays for the next round.
        await Play("RoundSelect");
        Assert.Equal(["RoundSelect", "Bgm1"], Held());
    }

    /// <summary>Starts the tune on the music source, as the game does: that asks the library for it.</summary>
    private void Start(string name)
    {
        _music.Clip = _library.Clip(name);
        _music.Play();
    }

    /// <summary>Waits for the render that asking for the tune queued, if any: true once its samples are in.</summary>
    private Task<bool> Ready(string name) => _library.Want(name).WaitAsync(RenderTimeout);

    private Task<bool> Play(string name)
    {
        Start(name);
        return Ready(name);
    }

    private string[] Held() => [.. Names.Where(name => _library.Clip(name).HasSamples)];

    private static float[] Samples(AudioClip clip)
    {
        var samples = new float[clip.FrameCount];
        clip.GetData(samples, 0);
        return samples;
    }
}

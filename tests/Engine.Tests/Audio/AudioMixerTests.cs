/*
 * Checks the mixer by rendering small buffers and comparing their samples with sums worked out by
 * hand. Sources are set up on scene objects, the mixer mixes the playing ones into stereo, and
 * tests read gain from constant clips and position from rising ones. Settings made before a source
 * starts count from its first sample; changes to a playing one arrive with the next world step and
 * need one more buffer to settle. That is why several tests step, throw a buffer away and only
 * then measure. Without rendering, stepping the world moves playback on.
 */
namespace Marrowby.Engine.Tests;

public sealed class AudioMixerTests : IDisposable
{
    /// <summary>
    /// Clips and output share this rate, so at pitch 1 one output frame reads one clip frame, and a
    /// frame lasts 1 ms.
    /// </summary>
    private const int Rate = 1000;

    private readonly World _world = new();
    private readonly IDisposable _scope;
    private readonly AudioMixer _mixer;

    public AudioMixerTests()
    {
        _scope = _world.Enter();
        _mixer = _world.GetSystem<AudioMixer>();
    }

    public void Dispose()
    {
        _scope.Dispose();
        _world.Dispose();
    }

    /// <summary>A mono clip holding one level throughout, so that gains read straight off the output.</summary>
    private static AudioClip Level(float value, int frames = 1000) => new("level", Enumerable.Repeat(value, frames).ToArray(), 1, Rate);

    /// <summary>A mono clip counting 0, 1, 2 ... (scaled), so that positions read off the output.</summary>
    private static AudioClip Ramp(int frames) => new("ramp", Enumerable.Range(0, frames).Select(i => i / 100f).ToArray(), 1, Rate);

    /// <summary>
    /// Pass false for play when settings such as loop, pitch or blend must be in place before the
    /// first sample.
    /// </summary>
    private static AudioSource Source(AudioClip clip, Vector3 position = default, bool play = true)
    {
        var o = new SceneObject("speaker");
        o.Transform.Position = position;
        var source = o.AddComponent<AudioSource>();
        source.Clip = clip;
        if (play)
        {
            source.Play();
        }
        return source;
    }

    private float[] Capture(int frames)
    {
        // Two samples to a frame, left then right, so frame i starts at index i * 2. Each call
        // carries on where the last one stopped.
        var buffer = new float[frames * 2];
        _mixer.Render(buffer, Rate);
        return buffer;
    }

    [Fact]
    public void TwoDimensionalSourcesPlayAtTheirVolumeAndOneShotsOverlap()
    {
        var music = Source(Level(0.2f));
        music.Volume = 0.5f;
        var sfx = Source(Level(0.1f), play: false);
        sfx.PlayOneShot(Level(0.1f));
        sfx.PlayOneShot(Level(0.1f), 2f);
        _mixer.MasterVolume = 0.5f;
        // Volume changes reach playing sounds with the next frame, gliding over one buffer.
        _world.Step(0.01f);
        Capture(10);

        var output = Capture(10);
        // Music gives 0.2 * 0.5 = 0.1 and the one-shots 0.1 and 0.1 * 2 = 0.2; the master volume
        // halves the sum to 0.2.
        Assert.All(output, s => Assert.Equal((0.1f + 0.1f + 0.2f) * 0.5f, s, 5));
        Assert.True(sfx.IsPlaying);
        // The music and two one-shots make three voices; the second source's own clip was never
        // started.
        Assert.Equal(3, _mixer.PlayingVoiceCount);
    }

    [Theory]
    [InlineData(AudioRolloff.Logarithmic, 0.5f, 1f)]
    [InlineData(AudioRolloff.Logarithmic, 2f, 0.5f)]
    [InlineData(AudioRolloff.Logarithmic, 4f, 0.25f)]
    [InlineData(AudioRolloff.Logarithmic, 100f, 0.1f)]
    [InlineData(AudioRolloff.Linear, 6f, 0.5f)]
    [InlineData(AudioRolloff.Linear, 20f, 0f)]
    public void SpatialSourcesFallOffWithDistanceFromTheListener(AudioRolloff rolloff, float distance, float gain)
    {
        var ears = new SceneObject("camera");
        ears.AddComponent<AudioListener>();
        // The source below shares this x, so the distance lies purely along z and the sound is
        // centred.
        ears.Transform.Position = new Vector3(3f, 0f, 0f);
        var source = Source(Level(0.8f), new Vector3(3f, 0f, distance), play: false);
        source.SpatialBlend = 1f;
        source.Rolloff = rolloff;
        source.MinDistance = 1f;
        // Linear falls from 1 at distance 1 to 0 at 11, so 6 gives 0.5. Logarithmic is minimum
        // over distance, 1 / 4 = 0.25 at 4; it stays at 1 below the minimum and stops falling at
        // 10, where it is 0.1.
        source.MaxDistance = rolloff == AudioRolloff.Linear ? 11f : 10f;
        source.Play();

        var output = Capture(4);
        Assert.Equal(0.8f * gain, output[0], 4);
        Assert.Equal(output[0], output[1], 5);
    }

    [Fact]
    public void ASourceToTheListenersRightLeansRightAndFollowsItsMoves()
    {
        var ears = new SceneObject("camera");
        ears.AddComponent<AudioListener>();
        var source = Source(Level(0.5f), new Vector3(1f, 0f, 0f), play: false);
        source.SpatialBlend = 1f;
        source.Play();
        var output = Capture(4);
        Assert.True(output[1] > output[0] * 3f);

        // The listener turns round: the source is now on its left.
        ears.Transform.Rotation = Quaternion.Euler(0f, 180f, 0f);
        // The step carries the listener's new rotation to the mixer, and the buffer after it
        // absorbs the change.
        _world.Step(0.01f);
        Capture(4);
        output = Capture(4);
        Assert.True(output[0] > output[1] * 3f);
    }

    [Fact]
    public void LoopingWrapsWhileAClipWithoutLoopEndsAndPitchSpeedsItUp()
    {
        var looped = Source(Ramp(10), play: false);
        looped.Loop = true;
        looped.Play();
        var once = Source(Ramp(10), play: false);
        once.Pitch = 2f;
        once.Play();

        var output = Capture(25);
        // The loop gives i % 10, and the clip at pitch 2 adds every second value for five frames
        // before it ends.
        var expected = Enumerable.Range(0, 25).Select(i => (i % 10 / 100f) + (i < 5 ? i * 2 / 100f : 0f)).ToArray();
        Assert.Equal(expected, Enumerable.Range(0, 25).Select(i => output[i * 2]).ToArray(), new FloatComparer());
        Assert.True(looped.IsPlaying);
        Assert.False(once.IsPlaying);
        // 25 frames over a clip of 10 leave it at frame 5, which is 0.005 s.
        Assert.Equal(0.005f, looped.Time, 5);

        // Started at its very end, a clip ends at once instead of reading past its samples.
        looped.Stop();
        // Far beyond the clip's 0.01 s.
        once.Time = 5f;
        once.Play();
        Assert.All(Capture(5), s => Assert.Equal(0f, s));
        Assert.False(once.IsPlaying);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void ASixteenBitClipMixesLikeTheFloatClipOfItsSamplesLoopingAcrossItsEnd(int channels)
    {
        var floats = Enumerable.Range(0, 37 * channels).Select(i => 0.9f * MathF.Sin(i * 0.7f)).ToArray();
        var pcm = AudioClip.From16Bit("pcm", new short[floats.Length], channels, Rate);
        pcm.SetData(floats, 0);

        float[] Play(AudioClip clip)
        {
            var source = Source(clip, play: false);
            source.Loop = true;
            // Off the sample grid, and round the 37 frames more than three times.
            source.Pitch = 1.37f;
            source.Play();
            var output = Capture(100);
            // Stopped so that the second clip is captured alone, from the same start.
            source.Stop();
            return output;
        }
        var expected = Play(new AudioClip("float", floats, channels, Rate));
        var actual = Play(pcm);
        // Guards the comparison below, which two silent outputs would also pass.
        Assert.True(expected.Max(MathF.Abs) > 0.5f);
        // The two may differ by at most one step of the 16-bit scale.
        Assert.InRange(expected.Zip(actual, (e, a) => MathF.Abs(e - a)).Max(), 0f, 1f / 32767f);
    }

    [Fact]
    public void AClipWhoseSamplesComeLaterIsSilentAndHoldsItsPlaceUntilTheyComeThenPlaysThemFromTheStart()
    {
        var asked = 0;
        var clip = AudioClip.OnDemand16Bit("late", 10, 1, Rate, _ => asked++);
        var source = Source(clip, play: false);
        source.Loop = true;
        source.Play();
        // Starting the source asks for the samples at once, before any rendering.
        Assert.Equal(1, asked);

        // Neither the world stepping it without an output nor an output's pulls move it on.
        _world.Step(0.203f);
        Assert.Equal(0f, source.Time);
        Assert.All(Capture(23), s => Assert.Equal(0f, s));
        Assert.Equal(0f, source.Time);
        Assert.True(source.IsPlaying);

        clip.AttachSamples([.. Enumerable.Range(0, 10).Select(i => (short)(i * 1000))]);
        // 15 frames wrap round the 10-frame clip once and stop at frame 5, the place checked after
        // the release.
        var output = Capture(15);
        var expected = Enumerable.Range(0, 15).Select(i => i % 10 * 1000 / 32767f).ToArray();
        Assert.Equal(expected, Enumerable.Range(0, 15).Select(i => output[i * 2]).ToArray(), new FloatComparer());

        // Let go while it plays: silent again and held where it was, and the next start asks again.
        clip.ReleaseSamples();
        Assert.All(Capture(5), s => Assert.Equal(0f, s));
        Assert.Equal(0.005f, source.Time, 5);
        source.PlayOneShot(clip);
        Assert.Equal(2, asked);
    }

    [Fact]
    public void LoudMixesAreLimitedBelowFullScaleAndQuietOnesPassUntouched()
    {
        for (var i = 0; i < 4; i++)
        {
            Source(Level(0.9f));
        }
        var loud = Capture(200);
        // Four sources sum to 3.6, yet even the first samples must stay below full scale without
        // dropping under 0.9.
        Assert.All(loud, s => Assert.InRange(s, 0.9f, 0.95f));

        foreach (var source in SceneObject.FindAll<AudioSource>())
        {
            source.Stop();
        }
        var quiet = Source(Ramp(100));
        // Let the limiter recover, then a quiet signal comes through exactly.
        _mixer.Render(new float[2000], Rate);
        // The long render above also played this clip to its end, so it is started again here.
        quiet.Play();
        var output = Capture(50);
        // Index 60 is the left sample of frame 30, which the ramp holds as 0.30.
        Assert.Equal(0.3f, output[60], 4);
    }

    [Fact]
    public void PauseMuteStopAndSwitchingOffControlWhatSounds()
    {
        var source = Source(Level(0.5f));
        source.Pause();
        Assert.Equal(0f, Capture(2)[0]);
        // A paused source does not count as playing, whereas a muted one below still does.
        Assert.False(source.IsPlaying);
        source.UnPause();
        source.Mute = true;
        _world.Step(0.01f);
        Capture(2);
        Assert.Equal(0f, Capture(2)[0]);
        Assert.True(source.IsPlaying);
        source.Mute = false;
        _world.Step(0.01f);
        Capture(2);
        Assert.Equal(0.5f, Capture(2)[0], 4);

        source.SceneObject.SetActive(false);
        // Switching the object off silences it with no step in between, and switching it on again
        // resumes playback.
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, Capture(2)[0]);
        source.SceneObject.SetActive(true);
        Assert.True(source.IsPlaying);
        source.Stop();
        Assert.Equal(0f, Capture(2)[0]);
    }

    [Fact]
    public void WithoutAnOutputPlaybackStillEndsOnTime()
    {
        var source = Source(Level(0.5f, 500));
        source.Time = 0.1f;
        _world.Step(0.2f);
        // Setting the time moves a source that is already playing: 0.1 + 0.2 = 0.3 s of a 0.5 s
        // clip. The next 0.25 s passes the end.
        Assert.Equal(0.3f, source.Time, 3);
        Assert.True(source.IsPlaying);
        _world.Step(0.25f);
        Assert.False(source.IsPlaying);
        Assert.False(_mixer.IsOutputAttached);

        // Set while stopped, the time is where the next Play begins.
        source.Time = 0.4f;
        source.Play();
        _world.Step(0.05f);
        Assert.Equal(0.45f, source.Time, 3);
    }

    [Fact]
    public void RenderOnAnotherThreadSurvivesTheMainThreadChangingSources()
    {
        // A plain thread, as the audio device's would be, with no world of its own.
        var stop = false;
        var rendered = 0;
        Exception? failure = null;
        var renderer = new Thread(() =>
        {
            var buffer = new float[256];
            try
            {
                while (!Volatile.Read(ref stop))
                {
                    _mixer.Render(buffer, 48000);
                    // Written as a negated comparison so that NaN, for which every comparison is
                    // false, is caught too.
                    if (buffer.Any(s => !(MathF.Abs(s) <= 1f)))
                    {
                        throw new InvalidOperationException("sample out of range");
                    }
                    Interlocked.Increment(ref rendered);
                }
            }
            catch (Exception exception)
            {
                // Kept for the main thread to check, since an exception that escapes a thread
                // would end the whole test process.
                failure = exception;
            }
        });
        renderer.Start();
        var clip = Level(0.7f, 50);
        var sources = Enumerable.Range(0, 8).Select(i => Source(clip, new Vector3(i, 0f, 0f), play: false)).ToArray();
        // A clip whose samples come and go every frame while it plays.
        var late = AudioClip.OnDemand16Bit("late", 50, 1, Rate, _ => { });
        var lateSamples = Enumerable.Repeat((short)20000, 50).ToArray();
        var lateSource = Source(late, play: false);
        lateSource.Loop = true;
        lateSource.Play();
        for (var frame = 0; frame < 300; frame++)
        {
            if (frame % 2 == 0)
            {
                late.AttachSamples(lateSamples);
            }
            else
            {
                late.ReleaseSamples();
            }
            // Eight sources against a cycle of three actions: 8 and 3 share no factor, so over 24
            // frames each source gets a one-shot, a start and a stop.
            var source = sources[frame % sources.Length];
            source.SpatialBlend = frame % 2;
            if (frame % 3 == 0)
            {
                source.PlayOneShot(clip);
            }
            else if (frame % 3 == 1)
            {
                source.Play();
            }
            else
            {
                source.Stop();
            }
            source.Transform.Position = new Vector3(frame % 7, 0f, 1f);
            _world.Step(0.016f);
        }
        // Gives a slow renderer up to two seconds to get through some buffers; the final check
        // only asks for one.
        SpinWait.SpinUntil(() => Volatile.Read(ref rendered) > 10, 2000);
        Volatile.Write(ref stop, true);
        // Joined before the results are read, so the thread can no longer change them.
        renderer.Join();
        Assert.Null(failure);
        Assert.True(rendered > 0);
    }

    private sealed class FloatComparer : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-4f;

        /// <summary>
        /// Values within the tolerance count as equal and equal values must share a hash code, so a
        /// constant is used.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}

/*
 * Checks how a clip stores and hands back its samples, as 16-bit values, as floats, or as a set
 * attached after creation. Samples are interleaved by channel, and counts returned are in samples
 * while offsets are in frames.
 */
namespace Marrowby.Engine.Tests;

public sealed class AudioClipTests
{
    [Fact]
    public void ASixteenBitClipStoresFloatsClampedToFullScaleWhileAFloatClipKeepsThemAsGiven()
    {
        float[] given = [1.5f, -2f, 0.25f, -0.5f, 1f, -1f];
        var pcm = AudioClip.From16Bit("pcm", new short[given.Length], 2, 100);
        Assert.Equal(given.Length, pcm.SetData(given, 0));
        Assert.True(pcm.Is16Bit);
        Assert.Equal(3, pcm.FrameCount);
        // Values are clamped to -1..1, scaled by 32767 and rounded: 0.25 gives 8191.75, stored as
        // 8192. -2 becomes -32767, so both signs use the same scale.
        Assert.Equal([32767, -32767, 8192, -16384, 32767, -32767], pcm.Pcm16Samples!);
        var back = new float[given.Length];
        Assert.Equal(given.Length, pcm.GetData(back, 0));
        Assert.Equal([1f, -1f, 8192f / 32767f, -16384f / 32767f, 1f, -1f], back);

        var floats = AudioClip.Create("float", 3, 2, 100);
        floats.SetData(given, 0);
        floats.GetData(back, 0);
        Assert.False(floats.Is16Bit);
        Assert.Equal(given, back);

        // Three samples cannot be split into frames of two channels.
        Assert.Throws<ArgumentException>(() => AudioClip.From16Bit("odd", new short[3], 2, 100));
    }

    [Fact]
    public void AClipWhoseSamplesComeLaterReadsAsSilenceUntilItTakesAWholeSetAndCanLetThemGo()
    {
        var clip = AudioClip.OnDemand16Bit("late", 3, 2, 100, _ => { });
        Assert.True(clip.Is16Bit);
        Assert.False(clip.HasSamples);
        Assert.Equal(3, clip.FrameCount);
        var back = new float[6];
        // Filled with sound first, so the zeros below prove that silence was written.
        Array.Fill(back, 0.5f);
        Assert.Equal(6, clip.GetData(back, 0));
        Assert.All(back, s => Assert.Equal(0f, s));
        Assert.Equal(0, clip.SetData([0.5f, 0.5f], 0));

        // Three frames of two channels need exactly six samples.
        Assert.Throws<ArgumentException>(() => clip.AttachSamples(new short[4]));
        clip.AttachSamples([32767, -32767, 0, 0, 16384, 0]);
        Assert.True(clip.HasSamples);
        // Offset 1 skips a whole frame, two samples, so only four values are left to read.
        clip.GetData(back, 1);
        Assert.Equal([0f, 0f, 16384f / 32767f, 0f], back[..4]);
        clip.ReleaseSamples();
        Assert.False(clip.HasSamples);
        clip.GetData(back, 0);
        Assert.All(back, s => Assert.Equal(0f, s));

        Assert.Throws<InvalidOperationException>(() => AudioClip.Create("float", 3, 2, 100).AttachSamples(new short[6]));
    }
}

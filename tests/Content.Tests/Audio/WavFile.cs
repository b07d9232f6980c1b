using System.Text;

namespace Marrowby.Content.Tests.Audio;

/// <summary>Mono 16-bit WAV files, so that a rendered clip can be listened to and read back.</summary>
internal static class WavFile
{
    private const int HeaderBytes = 44;

    /// <summary>Writes the clip as 16-bit mono PCM.</summary>
    public static void Write(string path, AudioClip clip)
    {
        var samples = new float[clip.FrameCount];
        clip.GetData(samples, 0);
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write(Encoding.ASCII.GetBytes("RIFF"));
        writer.Write(HeaderBytes - 8 + (samples.Length * 2));
        writer.Write(Encoding.ASCII.GetBytes("WAVEfmt "));
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(clip.Frequency);
        writer.Write(clip.Frequency * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write(Encoding.ASCII.GetBytes("data"));
        writer.Write(samples.Length * 2);
        foreach (var sample in samples)
        {
            writer.Write((short)Math.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue));
        }
    }

    /// <summary>The sample rate and the samples of a file written by <see cref="Write"/>.</summary>
    public static (int Rate, float[] Samples) Read(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        reader.BaseStream.Position = 24;
        var rate = reader.ReadInt32();
        reader.BaseStream.Position = 40;
        var samples = new float[reader.ReadInt32() / 2];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = reader.ReadInt16() / (float)short.MaxValue;
        }
        return (rate, samples);
    }
}
